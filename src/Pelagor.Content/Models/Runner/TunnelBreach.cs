namespace Pelagor.Content;

/// <summary>
/// Where the megalodon breaks into the runner's tunnel, made about a point of the right-hand wall. The wall is seen almost edge-on, so
/// everything here stands well out of it.
/// </summary>
internal static class TunnelBreach
{
    private const float HoleRadius = 2.6f;

    private static readonly Color Rock = Color.Hex(0x565C80);
    private static readonly Color Alarm = Color.Hex(0xFF2810);

    /// <summary>One unit across.</summary>
    public static Shape Debris() => Stones.Rock(0.55f, seed: 2).Faceted().Fade(Rock, Color.Hex(0x9890A8));

    /// <summary>The wall swells, and red light breaks through its seams.</summary>
    public static Shape Cracks()
    {
        var dice = new Dice(4);
        var swelling = Shape.Dome(3f, 1.6f, sides: 14, rings: 5).Roughen(0.15f, 0.9f).Faceted().Paint(Rock.Shaded(0.6f));
        var seams = Shape.Repeat(11, i =>
        {
            var path = Enumerable.Range(0, 6).Select(step => Vectors.FromDegrees(33f * i + dice.Range(-11f, 11f)) * (0.52f * step))
                .Select(spot => swelling.Top(spot.X + 0.01f, spot.Y + 0.01f).Position).ToArray();
            return Shape.Repeat(path.Length - 1, step => Shape.Rod(path[step], path[step + 1], 0.14f - 0.018f * step, sides: 4));
        });
        return (swelling + seams.Paint(Alarm).Glow(4f)).Point(-Vector3.UnitX).Move(0.35f, 0f)
            + Aura.Disc(4.2f, Alarm.WithAlpha(0.8f)).Move(-0.9f, 0f, -3f);
    }

    public static Shape Hole()
    {
        var dice = new Dice(9);
        var dark = Shape.Cylinder(HoleRadius, 0.9f).Move(0f, -0.9f).Paint(Color.Hex(0x030305)).Glow(1f);
        var rim = Shape.Repeat(15, i => Stones.Rock(dice.Range(0.45f, 0.7f), i).Faceted().Fade(Rock.Shaded(0.6f), Rock)
            .Move(0f, dice.Range(-0.25f, 0.1f), HoleRadius + 0.2f).Turn(y: 24f * i));
        return (dark + rim).Point(-Vector3.UnitX);
    }
}
