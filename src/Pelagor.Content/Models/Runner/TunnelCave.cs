using Pelagor.MiniGames;

namespace Pelagor.Content;

/// <summary>
/// The rock of the runner's tunnel. A vertex carries the light that falls on it (a third of it, as its colour), how sandy it is (alpha),
/// its place in the stone pattern (Uv) and how near it is to a skylight (glow). All of it repeats with the game's decor.
/// </summary>
internal static class TunnelCave
{
    public const int Sections = 5;
    public const float SectionLength = Period / Sections;

    private const float Period = TunnelRunnerGame.DecorPeriod;
    private const float RibSpacing = Period / TunnelRunnerGame.Ribs;
    private const float VaultGirth = 26f;
    private const float HalfWidth = 7.2f;

    /// <summary>The floor is level this far to each side, under the lanes.</summary>
    private const float LevelHalfWidth = 4f;

    private static readonly Color Gloom = new(0.13f, 0.19f, 0.27f);
    private static readonly Color Daylight = new(0.3f, 0.5f, 0.52f);

    /// <summary>From the right-hand foot over the top. Hanging obstacles end at y = 5.2, and the megalodon's wall is at x = 6.1.</summary>
    private static readonly Spline Vault = Spline.Flat(
        new(6f, -2.7f), new(6.25f, -0.9f), new(6.3f, 0.9f), new(6.2f, 2.7f), new(5.4f, 4.3f), new(3.8f, 4.85f), new(1.9f, 4.95f),
        new(0f, 4.95f),
        new(-1.9f, 4.95f), new(-3.8f, 4.85f), new(-5.4f, 4.3f), new(-6.2f, 2.7f), new(-6.3f, 0.9f), new(-6.25f, -0.9f), new(-6f, -2.7f));

    private static readonly Lazy<Material> Rock = new(CreateRock);

    /// <summary>A stretch of floor and vault that ends at z = 0.</summary>
    public static Shape Section(int index)
    {
        var end = index * SectionLength;
        var skylight = Skylight(index) + Vector3.UnitZ * end;
        var floor = Shape.Sheet(32, 24, (u, v) => FloorAt(float.Lerp(-HalfWidth, HalfWidth, v), Along(u)))
            .Map(vertex => Lit(vertex, sand: 1f - 0.75f * Maths.Smooth(4.2f, 6.4f, MathF.Abs(vertex.X))) with
            {
                Uv = new Vector2(vertex.Z, vertex.X) / SectionLength,
            });
        var vault = Shape.Sheet(48, 52, (u, v) => VaultAt(v, Along(u)))
            .Map(vertex => Lit(vertex, sand: 0f) with
            {
                Uv = PatternPlace(vertex.Uv.Y, vertex.Z),
                Glow = Maths.Progress(2.4f, 0f, ((vertex.Position - skylight) * new Vector3(1f, 1f, 0.6f)).Length()),
            });
        return (floor + vault).Move(0f, 0f, -end).WithMaterial(Rock.Value) + TunnelLife.Motes(index);

        float Along(float share) => end + (share - 1f) * SectionLength;
    }

    /// <summary>Where day breaks through the roof of a section, in that section's space: half-way between two ribs.</summary>
    public static Vector3 Skylight(int section) => new(section % 2 == 0 ? 2.6f : -2.6f, 5.05f, -1.5f * RibSpacing);

    /// <param name="z">Along the whole repeat.</param>
    public static Vector3 FloorAt(float x, float z)
    {
        var bank = Maths.Smooth(LevelHalfWidth, HalfWidth, MathF.Abs(x));
        return new Vector3(x, TunnelRunnerGame.FloorY + bank * (1f + 1.1f * Lumps(new Vector3(x, 0f, z), 3f)), z);
    }

    /// <param name="around">From 0 at the right-hand foot to 1 at the left-hand one.</param>
    /// <param name="z">Along the whole repeat.</param>
    public static Vector3 VaultAt(float around, float z)
    {
        var point = Vault.At(around) with { Z = z };
        var relief = 0.35f - 0.3f * StonePattern.Height(PatternPlace(around, z)) + 0.7f * Lumps(point, 4f);
        var outward = -Inward(around);
        return point + outward * (relief * float.Lerp(0.2f, 1f, MathF.Abs(outward.X)));
    }

    public static Vector3 Inward(float around) => Vault.Direction(around).XY.Perpendicular.XY0;

    /// <summary>A rugged arch with dripstones. A beam buried in the roof gives it the width of the box that it is stretched into.</summary>
    public static Shape Rib()
    {
        var arch = Shape.Sheet(8, 56, (u, v) =>
        {
            var point = Vault.At(v) with { Z = -1.1f * float.CosPi(u) };
            var inward = Inward(v);
            var lumps = 0.45f * Noise.Signed(point * 0.7f) + 0.2f * Noise.Signed(point * 1.9f);
            var thickness = float.Lerp(0.5f, 1f, MathF.Abs(inward.X)) + lumps;
            point += inward * float.Lerp(-1f, thickness, MathF.Pow(MathF.Abs(float.SinPi(u)), 0.4f));
            return point with { Y = MathF.Max(point.Y, TunnelRunnerGame.FloorY) };
        });
        var dice = new Dice(3);
        var dripstones = Shape.Row(9, t => Shape
            .Lathe([new(0.42f, -0.4f), new(0.2f, 0.35f), new(0f, 1f)], sides: 6).Roughen(0.05f, 0.3f)
            .Scale(1f, -dice.Range(0.5f, 0.9f) - 1.1f * Maths.Smooth(0.25f, 0.5f, MathF.Abs(t - 0.5f)), 1f)
            .Move(float.Lerp(-4.9f, 4.9f, t) + dice.Range(-0.2f, 0.2f), 4.9f - 2.4f * (t - 0.5f) * (t - 0.5f), dice.Range(-0.55f, 0f)));
        var beam = Shape.Box(23f, 0.1f, 0.1f).Move(0.35f, 6.15f);
        return (arch + dripstones + beam).Creased(35f).Map(vertex => vertex with
        {
            Color = (Gloom * (1.25f - 0.35f * vertex.Normal.Z) + Daylight * (0.45f * Maths.Smooth(2f, -2.4f, vertex.Y))).WithAlpha(0f),
            Uv = new Vector2(vertex.X + 0.7f * vertex.Z, vertex.Y + 0.3f * vertex.Z) * (1.3f / SectionLength),
        }).WithMaterial(Rock.Value);
    }

    /// <summary>A boulder one unit across, for the verges.</summary>
    public static Shape Stone() => Stones.Rock(0.45f, seed: 5).Fade(Color.Hex(0x28364E), Color.Hex(0x56688A))
        .Patch(Color.Hex(0x2E8A80), vertex => vertex.Y - 0.26f + 0.25f * Noise.Signed(vertex.Position * 4f));

    private static Vector2 PatternPlace(float around, float z) => new Vector2(z, around * VaultGirth) / SectionLength;

    /// <summary>Noise that meets itself after one repeat, since it is taken along a circle.</summary>
    private static float Lumps(Vector3 point, float size)
    {
        var onCircle = Vectors.FromDegrees(360f * point.Z / Period) * (Period / MathF.Tau + point.X);
        return Noise.Signed(onCircle with { Z = point.Y } / size);
    }

    private static ShapeVertex Lit(ShapeVertex vertex, float sand)
    {
        var light = Gloom * (1f + 0.5f * Lumps(vertex.Position, 5f) - 0.45f * vertex.Normal.Z);
        for (var rib = 0; rib < TunnelRunnerGame.Ribs; rib++)
        {
            var lamp = new Vector3(4.6f * Maths.Sign(vertex.X), -1.4f, rib * RibSpacing - 1.6f);
            light += TunnelLife.LampColors[rib % TunnelLife.LampColors.Length] * (0.85f * Falloff(vertex.Position, lamp, 5.5f));
        }

        for (var section = 0; section < Sections; section++)
        {
            var opening = Skylight(section) + Vector3.UnitZ * (section * SectionLength);
            var pool = new Vector3(-0.2f * opening.X, TunnelRunnerGame.FloorY, opening.Z);
            light += Daylight * (Falloff(vertex.Position, opening, 6f) + 0.8f * Falloff(vertex.Position, pool, 7f));
        }

        return vertex with { Color = light.WithAlpha(sand) };
    }

    private static float Falloff(Vector3 point, Vector3 lamp, float range)
    {
        var offset = point - lamp;
        offset.Z = Maths.Wrap(offset.Z + Period / 2f, Period) - Period / 2f;
        return float.Pow(Maths.Progress(range, 0f, offset.Length()), 1.5f);
    }

    private static Material CreateRock()
    {
        var rock = new Material(Shader.At("Shaders/Tunnel"), "TunnelRock") { Texture = StonePattern.Texture };
        rock.Set("uTileSize", SectionLength);
        return rock;
    }
}
