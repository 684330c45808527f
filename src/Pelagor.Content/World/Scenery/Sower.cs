namespace Pelagor.Content;

/// <summary>Scatters the <see cref="Habitats"/> over a chunk's own vertices, so that all is rooted on the rock as drawn.</summary>
internal static class Sower
{
    /// <summary>Nothing but the smallest growths comes nearer to the play plane than this, so none hides a swimmer.</summary>
    private const float SwimmingRoom = 1f;

    /// <summary>Nothing grows up into the waves.</summary>
    private const float Highest = -1.5f;

    /// <summary>How far behind the play plane <see cref="BareGround"/> is kept bare.</summary>
    private const float SiteDepth = 7f;

    /// <summary>The tallest that may stand about a landmark.</summary>
    private const float Undergrowth = 1.9f;

    /// <summary>About how wide the patches are that each kind grows in.</summary>
    private const float PatchSize = 7f;

    private static readonly Rect[] BareGround =
    [
        .. Places.BuildingSites.Select(site => site.Inset(-2f, -2f)),
        .. Places.Targets.Select(target => Rect.Around(target, new Vector2(8f))),
        .. new[] { Places.SwitchCave, Places.TargetCave }.Select(cave => Rect.Around(cave.Pedestal, new Vector2(16f))),
    ];

    public static Planting[] Sow(Mesh ground, Rect square, int seed)
    {
        var dice = new Dice(seed);
        List<Planting> plantings = [];
        for (var i = 0; i < ground.VertexCount; i++)
        {
            var place = new SurfacePoint(ground.Positions[i], ground.Normals[i]);
            if (!square.Contains(place.Position) || FootingAt(place) is not { } footing || Pick(place, footing, dice) is not { } growth)
                continue;

            var size = float.Lerp(growth.Size.Min, growth.Size.Max, dice.Next() * MathF.Sqrt(dice.Next()));
            var up = Vector3.Lerp(place.Normal, footing == Footing.Ceiling ? -Vector3.UnitY : Vector3.UnitY, growth.Plumb).Normalized();
            if (!HasRoom(growth, place.Position, up * size))
                continue;

            var turn = Rotations.Between(Vector3.UnitY, up) * Rotations.Euler(0f, dice.Range(-35f, 35f) + 180f * dice.Range(0, 2), 0f);
            var tint = Color.Hex(dice.Pick(growth.Colors)).Shaded(dice.Range(0.88f, 1f)).WithAlpha(RockPaint.Daylight(ground.Colors[i]));
            plantings.Add(new Planting(growth.Model, new Placement(place.Lifted(-0.04f * size), turn, new Vector3(size), tint)));
        }

        return [.. plantings];
    }

    private static Footing? FootingAt(SurfacePoint place) => (place.Position.Z, place.Normal.Y) switch
    {
        ( >= SwimmingRoom, > 0.6f) => Footing.Floor,
        ( >= SwimmingRoom, < -0.6f) => Footing.Ceiling,
        ( >= SwimmingRoom, > -0.25f) => Footing.Wall,
        ( < -0.4f, > 0.6f) => Footing.Verge,
        ( < -0.4f, _) when Terrain.Shipped.Distance(place.Position.XY) is < -1f and > -5f => Footing.Face,
        _ => null,
    };

    /// <summary>Near a border the two depths' kinds mingle.</summary>
    private static SceneryKind? Pick(SurfacePoint place, Footing footing, Dice dice)
    {
        var habitat = Habitats.At((Depth)Maths.Round(Depths.Level(place.Position.XY) + dice.Range(-0.4f, 0.4f)));

        // Far back little shows through the water, and nothing does behind a ridge.
        var prominence = Maths.Lerp(1f, 0.4f, Maths.Progress(4f, 10f, place.Position.Z)) * Maths.Progress(0.6f, 0.25f, place.Normal.Z);
        var roll = dice.Next();
        for (var kind = 0; kind < habitat.Length; kind++)
        {
            if (habitat[kind].Footing != footing)
                continue;

            var patch = Noise.Signed(new Vector3((place.Position.XY + new Vector2(0f, place.Position.Z)) / PatchSize, kind * 3));
            roll -= prominence * habitat[kind].Share * Maths.Clamp(1f + 4f * patch, 0f, 2.4f);
            if (roll < 0f)
                return habitat[kind];
        }

        return null;
    }

    private static bool HasRoom(SceneryKind growth, Vector3 root, Vector3 rise)
    {
        var tip = root + rise;
        if (MathF.Max(root.Y, tip.Y) > Highest || (root.Z < SiteDepth && IsKeptClear(root, rise.Length())))
            return false;

        return root.Z < 0f
            || (MathF.Min(root.Z, tip.Z) - growth.Spread * rise.Length() > SwimmingRoom && RockRelief.Distance(tip) > 0f);
    }

    private static bool IsKeptClear(Vector3 root, float size) =>
        BareGround.Any(site => site.Contains(root))
        || (size > Undergrowth && Places.LandmarkLedges.Any(ledge => ledge.Room(1f).Inset(-1f, -1f).Contains(root)));
}
