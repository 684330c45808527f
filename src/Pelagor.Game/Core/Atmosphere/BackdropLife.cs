/*
 * Fills the far background with copies of template creatures, stripped of colliders and dressed in
 * the backdrop's material. Create checks that there is something to show, then Build turns each
 * school into groups, each with a position, a heading, a target and members. The groups stay in
 * one list, which the frame update walks to steer and place them. Layout and later wandering draw
 * from one seeded dice, so the order of the draws decides where everything starts.
 */
namespace Pelagor.Core;

/// <summary>The creatures of the backdrop. They start in the same places on every run and wander from there.</summary>
public sealed partial class BackdropLife : Component
{
    private const int Seed = 4711;

    /// <summary>How far the groups keep from the water's sides.</summary>
    private const float SideGap = 10f;

    private static readonly ShaderProperty ShadeId = "_Shade";
    private static readonly Color EyeGlow = new(0.5f, 0.02f, 0.01f);
    private static readonly Color EyeColor = new(0.05f, 0f, 0f);

    private readonly List<Group> _groups = [];
    /// <summary>
    /// Adding, removing or reordering a draw shifts the result of those after it, and with them the
    /// starting layout.
    /// </summary>
    private readonly Dice _rng = new(Seed);
    private WaterArea _water = null!;
    private float _left;
    private float _right;

    public static BackdropLife? Create(BackdropDefinition? definition, WaterArea? water, SceneObject? parent)
    {
        if (definition is not { creature: { } material, schools.Count: > 0 } || water is null)
            return null;

        var life = new SceneObject("BackdropLife", parent).Add<BackdropLife>();
        life.Build(definition.schools, material, water);
        return life;
    }

    private static void Dress(SceneObject copy, Material material, BackdropSchool school)
    {
        foreach (var renderer in copy.FindAllDown<Renderer>(includeInactive: true))
        {
            if (renderer.Owner.Name.StartsWith("Eye", StringComparison.Ordinal))
            {
                // Eyes keep their own material; the glow is set even when they are hidden, where
                // it has no effect.
                renderer.Enabled = school.keepEyes;
                renderer.Overrides.Set(ShaderProperty.Emission, EyeGlow);
                renderer.Overrides.Set(ShaderProperty.Color, EyeColor);
            }
            else
            {
                renderer.Material = material;
                renderer.Overrides.Set(ShadeId, school.shade);
                renderer.Overrides.Set(ParallaxBackdrop.Tint, school.tint);
            }
        }

        foreach (var collider in copy.FindAllDown<Collider>(includeInactive: true))
            collider.Remove();
    }

    private void Build(List<BackdropSchool> schools, Material material, WaterArea water)
    {
        (_water, _left, _right) = (water, water.Area.Left + SideGap, water.Area.Right - SideGap);
        // A school without templates is dropped here, since BuildGroup takes a remainder by their
        // count.
        foreach (var school in schools.Where(school => school.templates.Count > 0))
        {
            for (var index = 0; index < school.groups; index++)
                _groups.Add(BuildGroup(school, index, material));
        }
    }

    private Group BuildGroup(BackdropSchool school, int index, Material material)
    {
        // Each group gets its own slice of the width and stays off the slice's edges: the second
        // of four starts between 0.3 and 0.45 of the way across.
        var across = (index + _rng.Range(0.2f, 0.8f)) / school.groups;
        var group = new Group(school)
        {
            Position = new Vector2(Maths.Lerp(_left, _right, across), DepthY(school, _rng.Next())),
            Heading = _rng.Roll(0.5f) ? 0f : MathF.PI,
        };
        // Position and Heading must be set by now, because NextTarget measures from the one and
        // takes its side from the other.
        group.Target = NextTarget(group);

        for (var i = 0; i < school.count; i++)
        {
            // Starting at the group's index gives neighbouring groups different first templates.
            // An empty slot leaves the group one member short.
            if (school.templates[(index + i) % school.templates.Count] is not { } template)
                continue;

            var copy = template.Copy(Owner);
            copy.Name = $"{school.name}_{index}_{i}";
            copy.LocalScale = template.LocalScale * school.scale;
            Dress(copy, material, school);

            var offset = _rng.InCircle() * school.spread;
            copy.Position = new Vector3(group.Position + offset, school.z);
            // Heading is still exactly 0 or π here, so anything above 1 means left. Last starts at
            // the copy's place, or the first velocity would be measured from the world's origin.
            group.Members.Add(new Member(copy, offset, 100f * _rng.Next()) { Yaw = group.Heading > 1f ? 180f : 0f, Last = copy.Position });
        }

        return group;
    }

    /// <summary>
    /// Turns a share of the depth range into a world height: with depths 10 to 60, a share of 0.5
    /// lies 35 below the surface.
    /// </summary>
    private float DepthY(BackdropSchool school, float t) => _water.SurfaceY - Maths.Lerp(school.depthRange.X, school.depthRange.Y, t);

    private sealed record Group(BackdropSchool Def)
    {
        public Vector2 Position { get; set; }

        /// <summary>Radians from +x.</summary>
        public float Heading { get; set; }

        public Vector2 Target { get; set; }

        public List<Member> Members { get; } = [];

        /// <summary>−1 while it heads left, else +1.</summary>
        public float Side => Maths.Sign(MathF.Cos(Heading));
    }

    /// <param name="Offset">Its place in the group.</param>
    /// <param name="Seed">Its own line through the noise that makes it wobble.</param>
    private sealed record Member(SceneObject Body, Vector2 Offset, float Seed)
    {
        /// <summary>Degrees: 0 faces right and 180 left.</summary>
        public float Yaw { get; set; }

        public Vector3 Last { get; set; }
    }
}
