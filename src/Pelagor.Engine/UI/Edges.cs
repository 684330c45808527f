namespace Pelagor.Engine.UI;

/// <summary>A width for each side of a rectangle: a padding or a nine-slice border.</summary>
public readonly record struct Edges(float Left, float Bottom, float Right, float Top)
{
    public Edges(float all)
        : this(all, all, all, all)
    {
    }

    public Vector2 Min => new(Left, Bottom);

    public Vector2 Max => new(Right, Top);

    /// <summary>What the edges take of the width and of the height.</summary>
    public Vector2 Total => Min + Max;
}
