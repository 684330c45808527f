namespace Pelagor.Content;

/// <summary>A bulging eye with a glint. It shines a little, so that it reads in dark water.</summary>
public sealed record Eye(float Radius)
{
    private const float WhiteGlow = 0.3f;
    private const float GlintGlow = 1.3f;

    /// <summary>The ball goes on this far from the pupil, in radians; the rest is inside the head.</summary>
    private const float Extent = 1.9f;

    public Color White { get; init; } = Color.Hex(0xFFFBF0);

    public Color Iris { get; init; } = Color.Hex(0x27456B);

    public Color Pupil { get; init; } = Color.Hex(0x0A0D18);

    /// <summary>As a share of the eye's radius.</summary>
    public float IrisSize { get; init; } = 0.72f;

    /// <summary>As a share of the eye's radius.</summary>
    public float PupilSize { get; init; } = 0.54f;

    public float IrisGlow { get; init; } = WhiteGlow;

    /// <summary>How far it stands out of the head, as a share of its radius.</summary>
    public float Bulge { get; init; } = 0.6f;

    /// <summary>How far the pupil is turned towards +x (and up), in radii.</summary>
    public Vector2 Gaze { get; init; } = new(0.14f, 0f);

    /// <summary>The colour of the upper lid, if there is one.</summary>
    public Color? Lid { get; init; }

    /// <summary>Where the lid ends above the middle of the eye, in radii.</summary>
    public float LidHeight { get; init; } = 0.34f;

    /// <summary>How steeply the lid falls towards the nose: about 0.5 is a scowl.</summary>
    public float Scowl { get; init; } = 0.5f;

    public int Sides { get; init; } = 14;

    /// <summary>The eye on the near flank (see <see cref="Shape.Flank"/>).</summary>
    public Shape At(SurfacePoint place)
    {
        var look = Vector3.Normalize(new Vector3(Gaze, -1f));
        var (pupilEdge, irisEdge) = (MathF.Asin(PupilSize), MathF.Asin(IrisSize));
        var ball = Zone(1f, pupilEdge, irisEdge, 1).Paint(Iris).Glow(IrisGlow) + Zone(1f, irisEdge, Extent, 2).Paint(White).Glow(WhiteGlow);

        // Shaded as if it faced away from the light, or the skin's broad highlight would turn it grey.
        var pupil = Zone(1f, 0f, pupilEdge, 1).Point(look)
            .Map(vertex => vertex with { Color = Pupil, Normal = new Vector3(0f, -0.6f, -0.8f) });

        var glintWay = Vector3.Normalize(look + new Vector3(0.2f, Lid is null ? 0.3f : LidHeight * 0.2f, 0f));
        var glint = Shape.Dome(0.19f, 0.06f, Math.Max(Sides * 2 / 3, 6), rings: 1)
            .StandOn(new SurfacePoint(glintWay * 0.98f, glintWay)).Glow(GlintGlow);
        var eye = ball.Point(look) + pupil + glint + BuildLid();

        // The game is seen from the side, so the eye turns some way from the skin towards the viewer.
        var inward = Vector3.UnitZ * 0.8f - place.Normal;
        return eye.Scale(Radius, Radius, Radius * Bulge).Turn(Rotations.Facing(inward, Vector3.UnitY)).Move(place.Position);
    }

    private Shape BuildLid()
    {
        if (Lid is not { } color)
            return Shape.Empty;

        const float size = 1.14f;
        var edge = MathF.Acos(LidHeight / size);
        var lid = Zone(size, 0f, edge, 3).Paint(color) + Zone(size, edge, edge + 0.12f, 1).Paint(color.Shaded(0.45f));
        return lid.Point(new Vector3(Scowl, 1f, 0f));
    }

    /// <summary>The part of a ball between two angles from +y.</summary>
    private Shape Zone(float radius, float from, float to, int rings) => Shape.Lathe(
            [.. Enumerable.Range(0, rings + 1).Select(i => float.Lerp(to, from, (float)i / rings))
                .Select(a => new Vector2(MathF.Sin(a), MathF.Cos(a)) * radius)],
            Sides, crease: 180f)
        .Map(vertex => vertex with { Normal = vertex.Position / radius });
}
