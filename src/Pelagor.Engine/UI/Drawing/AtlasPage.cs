namespace Pelagor.Engine.UI;

/// <summary>One sheet of the atlas, filled shelf by shelf from the top. Its pixels are kept by the graphics card alone.</summary>
public sealed class AtlasPage(int width, int height)
{
    /// <summary>Each picture's edge pixels are repeated this far outwards, so that filtering never reads a neighbour.</summary>
    internal const int Margin = 1;

    private readonly List<(int Top, int Height, int Used)> _shelves = [];

    public int Width => width;

    public int Height => height;

    /// <summary>The pictures that the renderer has yet to take, margins included, and where they go.</summary>
    public Queue<(int Left, int Top, Raster Picture)> Arrivals { get; } = [];

    internal bool TryAdd(Raster picture, out AtlasSlot slot)
    {
        slot = default;
        if (!TryReserve(picture.Width + 2 * Margin, picture.Height + 2 * Margin, out var left, out var top))
            return false;

        Arrivals.Enqueue((left, top, WithMargin(picture)));
        var corner = new Vector2(left + Margin, top + Margin);
        var size = new Vector2(picture.Width, picture.Height);
        var sheet = new Vector2(width, height);
        slot = new AtlasSlot(this, (corner + size with { X = 0f }) / sheet, (corner + size with { Y = 0f }) / sheet, size);
        return true;
    }

    private bool TryReserve(int wide, int high, out int left, out int top)
    {
        for (var i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (shelf.Height < high || shelf.Height > high * 2 || shelf.Used + wide > width)
                continue;

            (left, top) = (shelf.Used, shelf.Top);
            _shelves[i] = shelf with { Used = left + wide };
            return true;
        }

        (left, top) = (0, _shelves.Count == 0 ? 0 : _shelves[^1].Top + _shelves[^1].Height);
        if (wide > width || top + high > height)
            return false;

        _shelves.Add((top, high, wide));
        return true;
    }

    private static Raster WithMargin(Raster picture)
    {
        const int Pixel = Raster.BytesPerPixel;
        var framed = new Raster(picture.Width + 2 * Margin, picture.Height + 2 * Margin);
        for (var y = 0; y < framed.Height; y++)
        {
            var from = picture.Row(Math.Clamp(y - Margin, 0, picture.Height - 1));
            var to = framed.Row(y);
            from[..Pixel].CopyTo(to);
            from.CopyTo(to[Pixel..]);
            from[^Pixel..].CopyTo(to[(Pixel + from.Length)..]);
        }

        return framed;
    }
}
