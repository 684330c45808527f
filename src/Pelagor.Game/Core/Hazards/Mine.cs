/*
 * Hurts the boat once on contact and then vanishes. Spawn places the object, gives it a trigger
 * sphere and a look, and adds the component last. An overlap with a living boat deals the damage,
 * plays the explosion and destroys the object. Until then each frame sets the position from the
 * one recorded at start, and enabling and disabling keep the shared list current.
 */
using Pelagor.Boat;

namespace Pelagor.Core;

/// <summary>A floating sea mine. Only the boat sets it off.</summary>
public sealed class Mine : Component, ITriggerListener
{
    private const float TriggerRadius = 1.1f;
    private const float BlastRadius = 1.6f;

    /// <summary>Beyond this margin around the view it does not bob.</summary>
    private const float BobMargin = 0.2f;

    private static readonly Color BlastColor = new(1f, 0.55f, 0.15f);

    public int damage = 25;
    public float bobAmplitude = 0.25f;

    /// <summary>Radians a second.</summary>
    public float bobSpeed = 1.2f;

    private Vector3 _basePosition;
    private bool _exploded;

    /// <summary>Every enabled mine.</summary>
    public static List<Mine> All { get; } = [];

    public static Mine Spawn(Vector3 position, int damage)
    {
        var mine = new SceneObject("Mine") { Position = position.Flat };
        mine.Add(new SphereCollider { Radius = TriggerRadius, IsTrigger = true });
        if (!EquipmentVisuals.TryAttach(mine, "Mine_Hazard"))
            BuildPlainLook(mine);
        return mine.Add(new Mine { damage = damage });
    }

    public void OnOverlapBegan(Collider other)
    {
        // The search goes up from the collider, so a part of the boat counts as the boat. The flag
        // lets only the first overlap do damage, and a dead boat leaves the mine in place.
        if (_exploded || other.Owner.FindUp<BoatController>()?.Owner.Get<Health>() is not { IsDead: false } boat)
            return;

        _exploded = true;
        boat.TakeDamage(damage);
        Explosion.Play(Owner.Position, BlastRadius, BlastColor);
        Owner.Destroy();
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnStart() => _basePosition = Owner.Position;

    protected override void OnFrame(float dt)
    {
        // The offset is added to the fixed base, so the bobbing never drifts; X shifts the phase,
        // so mines side by side move out of step.
        if (ScreenView.Contains(_basePosition, BobMargin))
            Owner.Position = _basePosition + Vector3.UnitY * (bobAmplitude * MathF.Sin(Clock.Phase(bobSpeed) + _basePosition.X));
    }

    protected override void OnDisable() => All.Remove(this);

    private static void BuildPlainLook(SceneObject mine)
    {
        const int Spikes = 6;

        var body = Primitives.Create(Primitive.Sphere, RuntimeMaterials.Get(new Color(0.02f, 0.02f, 0.02f)), mine, "Body");
        body.LocalScale = new Vector3(1.4f);
        for (var i = 0; i < Spikes; i++)
        {
            // Six spikes stand 60 degrees apart. Turning by the angle less 90 points the long Y
            // side outwards: the spike at 60 degrees turns by -30.
            var angle = 360f * i / Spikes;
            var spike = Primitives.Create(Primitive.Cube, RuntimeMaterials.Get(new Color(0.08f, 0.08f, 0.08f)), mine, $"Spike_{i}");
            spike.LocalPosition = Vectors.FromDegrees(angle) * 0.8f;
            spike.LocalRotation = Rotations.AboutZ(angle - 90f);
            spike.LocalScale = new Vector3(0.18f, 0.5f, 0.18f);
        }
    }
}
