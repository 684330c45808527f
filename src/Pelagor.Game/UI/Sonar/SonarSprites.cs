using Pelagor.Engine.UI;
using static System.MathF;

namespace Pelagor.UI;

/// <summary>The sonar's pictures, each a rule over x and y from -1 to 1.</summary>
internal static class SonarSprites
{
    private const float DisplaySide = 256f;
    private const float RimRadius = 0.955f;

    // In radians behind the beam.
    private const float BeamWidth = 0.05f;
    private const float TrailLength = 140f * Maths.DegToRad;

    private static readonly Color Rim = Color.Bytes(70, 220, 110);
    private static readonly Color Grid = Color.Bytes(35, 115, 55, 190);
    private static readonly Color Screen = Color.Bytes(4, 32, 14, 215);
    private static readonly Color Beam = Color.Bytes(80, 255, 120, 175);

    /// <summary>A dark screen with a bright rim, two range circles and a cross.</summary>
    public static PaintedSprite Background { get; } = Sprite.FromRule("SonarBackground", DisplaySide, (x, y) => float.Hypot(x, y) switch
    {
        > 1f => Color.Clear,
        > RimRadius => Rim,
        var r when Min(Abs(r - 0.62f), Abs(r - 0.31f)) < 0.012f || Min(Abs(x), Abs(y)) < 0.009f => Grid,
        _ => Screen,
    });

    /// <summary>A bright edge along +x with a trail clockwise of it: the beam turns the other way.</summary>
    public static PaintedSprite Sweep { get; } = Sprite.FromRule("SonarSweep", DisplaySide, (x, y) =>
    {
        var behind = Maths.Wrap(-Atan2(y, x), Tau);
        if (float.Hypot(x, y) > RimRadius || behind > TrailLength)
            return Color.Clear;
        return behind < BeamWidth ? Beam : Beam.WithAlpha(Beam.A * Pow(1f - behind / TrailLength, 2f));
    });

    public static PaintedSprite Ring { get; } =
        HudIcons.Bake("SonarRing", (x, y) => float.Hypot(x, y) is >= 0.55f and <= 1f ? Color.White : Color.Clear);
}
