using Pelagor.Core;

namespace Pelagor.Content;

/// <summary>The bases. Each is a dome of air on a deck, with a gate under the waterline at either end.</summary>
internal static class Stations
{
    /// <summary>Small enough for the docked camera to take in the whole room.</summary>
    public static readonly Vector2 PocketHalfSize = new(8f, 5.2f);

    public const float PocketProfile = 2.5f;

    /// <summary>Heights are measured from the station's centre.</summary>
    public const float Waterline = 0.6f;

    /// <summary>The dome's lower edge, and so the top of both gates.</summary>
    public const float Eaves = -0.4f;

    public const float DeckTop = -5.3f;

    /// <summary>From the end of the deck a ramp runs down into the ground, so that a hull slides up onto it.</summary>
    public const float DeckEnd = 8.8f, RampEnd = 11.4f, RampFoot = -6.3f;

    public const float WallThickness = 0.7f;

    private const float TriggerRadius = 8.5f;

    public static void Add(SceneObject world)
    {
        foreach (var (index, center) in Places.Bases.Index())
        {
            var station = new SceneObject($"Base_{index}", world) { Position = center.XY0 };
            station.Add(new SphereCollider { Radius = TriggerRadius, IsTrigger = true });
            station.Add(new BaseStation { checkpointIndex = index });
            new SceneObject("Pocket", station).Add<DockPocket>().Configure(Waterline, PocketHalfSize, PocketProfile);
            new SceneObject("Walls", station).Add(new RockCollider { Shape = WallsAround(center) });
            StationHull.Model.Create(station);
            StationLivery.Hulls[index].Create(station);
            AddInterior(station, StationLivery.Rooms[index]);
        }
    }

    /// <summary>A point of the dome's cut, from the eastern eaves at 0 over the top to the western at 1.</summary>
    /// <param name="outward">How far outside the pocket it lies.</param>
    public static Vector2 DomePoint(float share, float outward)
    {
        var (sin, cos) = MathF.SinCos(share * MathF.PI);
        var half = PocketHalfSize + new Vector2(outward, outward - Eaves);
        return new Vector2(half.X * Squared(cos), Eaves + half.Y * Squared(sin));

        static float Squared(float round) => MathF.CopySign(MathF.Pow(MathF.Abs(round), 2f / PocketProfile), round);
    }

    private static void AddInterior(SceneObject station, Model lining)
    {
        var interior = new SceneObject("Interior", station);
        interior.Add<BaseInterior>();
        StationRoom.Model.Create(interior);
        lining.Create(interior);
        StationRoom.Water.Create(interior);
        StationLamps.Add(interior);
    }

    private static RockShape WallsAround(Vector2 center)
    {
        const int Steps = 24;
        var shares = Enumerable.Range(0, Steps + 1).Select(step => step / (float)Steps).ToArray();
        Vector2[] dome = [.. shares.Select(share => DomePoint(share, WallThickness)), .. shares.Select(share => DomePoint(1f - share, 0f))];
        Vector2[] deck = [new(-RampEnd, RampFoot), new(RampEnd, RampFoot), new(DeckEnd, DeckTop), new(-DeckEnd, DeckTop)];
        return new RockShape(Array.ConvertAll(dome, point => point + center), Array.ConvertAll(deck, point => point + center));
    }
}
