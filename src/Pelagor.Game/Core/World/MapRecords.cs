namespace Pelagor.Core;

/// <summary>One sector of the map.</summary>
public sealed class CheckpointDefinition
{
    public string name = "КТ";

    /// <summary>Scales the sector's danger and its rewards.</summary>
    public float multiplier = 1f;

    /// <summary>The sector has creatures that walk the floor.</summary>
    public bool hasCrabs = true;
    public Rect sectorNormalized = new(0f, 0f, 1f, 1f);

    /// <summary>Marks the home sector, to which the scene's own spawners and collectibles belong.</summary>
    public bool useSceneStation;

    /// <summary>Left without a width, the arena is derived from the sector.</summary>
    public Rect bossArenaNormalized;

    /// <summary>The side of the sector that a derived arena lies on.</summary>
    public bool bossZoneOnLeft;
}

/// <summary>A strip in which no floor creatures are placed.</summary>
public sealed class CaveDefinition
{
    public Rect regionNormalized;
}

public sealed class DepthZone
{
    public Color waterColor = new(0.1f, 0.3f, 0.5f);
}

/// <summary>The line between two depth zones.</summary>
public sealed class DepthBorder
{
    /// <summary>From left to right.</summary>
    public List<Vector2> pointsNormalized = [];

    /// <summary>The line's height at a world x. It runs level beyond its ends; without points it lies below everything.</summary>
    public float WorldY(WaterArea water, float x)
    {
        if (pointsNormalized.Count == 0)
            return float.NegativeInfinity;

        var area = water.Area;
        return area.Bottom + HeightAt((x - area.Left) / area.Width) * area.Height;
    }

    private float HeightAt(float x)
    {
        if (x <= pointsNormalized[0].X)
            return pointsNormalized[0].Y;

        for (var i = 1; i < pointsNormalized.Count; i++)
        {
            var (from, to) = (pointsNormalized[i - 1], pointsNormalized[i]);
            if (to.X >= x)
                return Maths.Lerp(from.Y, to.Y, Maths.Progress(from.X, to.X, x));
        }

        return pointsNormalized[^1].Y;
    }
}
