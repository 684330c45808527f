using System.Globalization;

namespace Pelagor.Debugging;

// Sending the boat to the scene's teleport points.
public sealed partial class DebugTools
{
    internal const string NoPoints = "В сцене нет DebugTeleportPoint";

    /// <summary>In the order of the digit keys.</summary>
    public static List<Point> Points() =>
    [
        .. Scene.FindAll<DebugTeleportPoint>()
            .OrderBy(marker => marker.Order)
            .ThenBy(marker => marker.Key, StringComparer.Ordinal)
            .Select(marker => new Point(marker, marker.Key, marker.DisplayName, marker.Position)),
    ];

    public static string TeleportPointList() =>
        Points() is [_, ..] points ? string.Join("; ", points.Select(point => $"{point.Key} — {point.Name}")) : NoPoints;

    public string Teleport(Point point) => TeleportTo(point.Position) ? "Телепорт: " + point.Name : NoBoat;

    public string TeleportByName(string query)
    {
        if (!EnsureBoat())
            return NoBoat;

        foreach (var point in Points())
        {
            if (point.Marker.Matches(query))
                return $"{Teleport(point)} (tp {point.Key})";
        }

        return $"Точка {DebugCommands.Quote(query)} не найдена. Используй tp list";
    }

    public string TeleportToBoss() => TeleportByName("boss");

    /// <summary>To any place of the play plane; the world's edges and the surface then hold the boat as they always do.</summary>
    public string TeleportTo(Vector2 place) =>
        TeleportTo(place.XY0) ? string.Create(CultureInfo.InvariantCulture, $"Телепорт: {place.X:0.##}, {place.Y:0.##}") : NoBoat;

    private bool TeleportTo(Vector3 position)
    {
        if (!EnsureBoat())
            return false;

        _boat.Teleport(position.Flat);
        return true;
    }

    public readonly record struct Point(DebugTeleportPoint Marker, string Key, string Name, Vector3 Position);
}
