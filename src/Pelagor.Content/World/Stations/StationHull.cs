using static Pelagor.Content.StationParts;
using static Pelagor.Content.Stations;

namespace Pelagor.Content;

/// <summary>A base as it is seen from the sea: the cut edge of its dome, the lookout, the deck and both gates.</summary>
internal static class StationHull
{
    private const int Plates = 13;

    /// <summary>How far the cut edge and the deck stand out towards the camera.</summary>
    private const float Front = -1.2f;

    private const float Back = 5.6f;

    public static readonly Model Model = new("Hull", () => Arch() + OuterRibs() + Deck() + Gate().BothEnds());

    /// <summary>The plates of the cut edge, the half of the dome behind the play plane, and the lookout.</summary>
    public static Shape Paintwork(StationLivery livery)
    {
        var plates = Shape.Repeat(Plates, i => Shape
            .Sheet(5, 5, (across, along) => OnArch((i + along) / Plates, across))
            .Paint(livery.Plating.Shaded(i % 2 == 0 ? 1f : 0.9f)));
        var shell = Shape.Sheet(10, 20, (up, around) => StationRoom.OnDome(up, 1f - around, WallThickness));
        return plates.Mottle(livery.Stain, size: 1.6f, strength: 0.45f).Glow(0.16f) + shell.Paint(livery.Plating).Glow(0.1f)
            + Lookout(livery);
    }

    /// <summary>What holds the plates of the dome's cut edge: straps, rivets and a brass lip.</summary>
    private static Shape Arch()
    {
        var straps = Shape.Repeat(Plates - 1, i => Strap((i + 1f) / Plates));
        var rivets = Shape.Repeat(Plates * 4, i => Rivet(0.075f).Move(OnArch((i + 0.5f) / (Plates * 4f), 0.25f))
            + Rivet(0.075f).Move(OnArch((i + 0.5f) / (Plates * 4f), 0.68f)));
        var lip = Shape.Tube(new Spline([.. Shares(40).Select(share => OnArch(share, 0f))]), 0.17f, segments: 60);
        var soffit = Shape.Sheet(1, 40, (outward, along) =>
            Vector3.Lerp(DomePoint(1f - Evenly(along), 0.05f).XY0, OnArch(along, 0f), outward));
        return (straps + rivets).Paint(Steel)
            + soffit.TwoSided().Paint(Timber.Shaded(0.7f)).Glow(0.3f)
            + lip.Paint(Brass).Glow(0.3f);
    }

    /// <param name="share">From the western eaves at 0 to the eastern at 1.</param>
    /// <param name="across">From the lip at 0 to the dome's outline at 1.</param>
    private static Vector3 OnArch(float share, float across)
    {
        const float Lip = -0.65f;
        var (sin, cos) = MathF.SinCos(across * MathF.PI / 2f);
        return new Vector3(DomePoint(1f - Evenly(share), float.Lerp(Lip, WallThickness, sin)), Front * cos);
    }

    /// <summary>Steps along the dome are longest at its eaves and its crown; this evens them out.</summary>
    private static float Evenly(float share) => share - 0.028f * MathF.Sin(share * 2f * MathF.Tau);

    private static IEnumerable<float> Shares(int steps) => Enumerable.Range(0, steps + 1).Select(step => step / (float)steps);

    private static Shape Strap(float share) =>
        Shape.Tube(new Spline([.. Shares(4).Select(across => OnArch(share, across))]), 0.11f, segments: 6, sides: 5);

    private static Shape OuterRibs() => Shape.Row(9, around => Shape
        .Tube(new Spline([.. Shares(8).Select(up => StationRoom.OnDome(up, around, WallThickness))]), 0.11f, segments: 12, sides: 4)
        .Paint(Steel));

    /// <summary>It stands behind the play plane, so the boat passes in front of it.</summary>
    private static Shape Lookout(StationLivery livery)
    {
        var drum = Shape.Cylinder(1.25f, 1.9f).Paint(livery.Plating).Glow(0.16f) + Shape.Torus(1.28f, 0.12f).Move(0f, 1.9f).Paint(Brass);
        var windows = Shape.Box(0.42f, 0.5f, 0.1f, 0.05f).Move(0f, 1.35f, -1.22f).Around(Vector3.UnitY, 10).Paint(Lamplight).Glow(1.8f);
        var roof = Shape.Dome(1.3f, 0.75f, sides: 16, rings: 4).Move(0f, 1.9f).Paint(livery.Roof);
        var mast = Shape.Cylinder(0.06f, 1f, sides: 6).Move(0f, 2.6f).Paint(Steel) + Beacon(Welcome, 0.2f).Move(0f, 3.7f);
        return (drum + windows + roof + mast).Move(0f, 5.3f, 2.2f);
    }

    private static Shape Deck()
    {
        const float Footing = -8.4f;
        Vector2[] side =
        [
            new(-RampEnd, Footing), new(RampEnd, Footing), new(RampEnd, RampFoot),
            new(DeckEnd, DeckTop), new(-DeckEnd, DeckTop), new(-RampEnd, RampFoot),
        ];
        var slab = Shape.Extrude(side, Back - Front, bevel: 0.08f).Move(0f, 0f, (Back + Front) / 2f).Paint(Steel.Shaded(0.72f));
        var joints = Shape.Row(9, t =>
            Shape.Box(0.07f, 0.03f, Back - Front).Move(float.Lerp(-DeckEnd, DeckEnd, t), DeckTop, (Back + Front) / 2f));
        var rivets = Shape.Row(28, t => Rivet(0.08f).Move(float.Lerp(-10.4f, 10.4f, t), RampFoot + 0.05f, Front));
        return slab + joints.Paint(DarkSteel) + rivets.Paint(Steel.Shaded(1.3f))
            + WarningBand(2f * DeckEnd, 0.42f).Move(0f, DeckTop - 0.36f, Front - 0.02f);
    }

    /// <summary>The eastern gate: a striped lintel, a lit post, arrows that point the way in and lights along the ramp.</summary>
    private static Shape Gate()
    {
        const float PostDepth = 1.9f, Middle = (Eaves + DeckTop) / 2f, Height = Eaves - DeckTop;
        var x = PocketHalfSize.X;
        var lintel = Shape.Box(1.9f, 0.7f, 1.9f, 0.12f).Paint(Steel).Glow(0.15f).Move(x, Eaves + 0.33f, -0.55f)
            + WarningBand(1.6f, 0.4f).Move(x, Eaves + 0.33f, -1.52f);
        var post = Shape.Box(0.85f, Height, 0.85f, 0.14f).Move(x, Middle, PostDepth).Paint(Steel.Shaded(0.7f))
            + Shape.Row(2, t => Shape.Box(1.1f, 0.35f, 1.1f, 0.08f).Move(x, float.Lerp(DeckTop + 0.15f, Eaves - 0.15f, t), PostDepth))
                .Paint(Brass)
            + Shape.Box(0.2f, Height - 1.4f, 0.2f, 0.08f).Move(x, Middle, PostDepth - 0.42f).Paint(Welcome).Glow(2.4f);
        var arrow = Shape.Plate([new(0f, 0f), new(0.42f, -0.48f), new(0.72f, -0.48f), new(0.3f, 0f), new(0.72f, 0.48f), new(0.42f, 0.48f)]);
        var sign = Shape.Box(2.5f, 1.4f, 0.2f, 0.09f).Move(1.05f, 0f).Paint(DarkSteel)
            + Shape.Repeat(3, i => arrow.Move(0.05f + 0.64f * i, 0f, -0.12f).Glow(2.4f - 0.6f * i)).Paint(Welcome);
        var rampLights = Shape.Row(3, t =>
            Beacon(Welcome, 0.11f)
                .Move(float.Lerp(DeckEnd, RampEnd - 0.8f, t), float.Lerp(DeckTop, RampFoot + 0.3f, t) + 0.05f, Front + 0.1f));
        return lintel + post + sign.Move(x + 0.65f, Middle + 0.3f, PostDepth) + rampLights;
    }
}
