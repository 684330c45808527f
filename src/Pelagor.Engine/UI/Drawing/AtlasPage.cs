namespace Pelagor.Engine.UI;

/// <summary>One sheet of the atlas, filled shelf by shelf from the top.</summary>
public sealed class AtlasPage(int width, int height)
{
    /// <summary>Each picture's edge pixels are repeated this far outwards, so that filtering never reads a neighbour.</summary>
    internal const int Margin = 1;

    private readonly List<(int Top, int Height, int Used)> _shelves = [];
    private int _changedFrom;
    private int _changedTo;

    public Raster Raster { get; private set; } = new(width, height);

    /// <summary>The rows written since the last call, for the renderer to upload.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var rows = (_changedFrom, _changedTo - _changedFrom);
        _changedFrom = _changedTo = 0;
        return rows;
    }

    /// <summary>Gives up the pixels, which a hidden label would otherwise keep alive through its old slots.</summary>
    internal void Discard() => Raster = new Raster(0, 0);

    internal bool TryAdd(Raster picture, out AtlasSlot slot)
    {
        slot = default;
        if (!TryReserve(picture.Width + 2 * Margin, picture.Height + 2 * Margin, out var left, out var top))
            return false;

        Copy(picture, left, top);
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

    private void Copy(Raster picture, int left, int top)
    {
        const int Pixel = Raster.BytesPerPixel;
        var rows = picture.Height + 2 * Margin;
        for (var y = 0; y < rows; y++)
        {
            var from = picture.Row(Math.Clamp(y - Margin, 0, picture.Height - 1));
            var to = Raster.Row(top + y)[(left * Pixel)..];
            from[..Pixel].CopyTo(to);
            from.CopyTo(to[Pixel..]);
            from[^Pixel..].CopyTo(to[(Pixel + from.Length)..]);
        }

        _changedFrom = _changedTo == 0 ? top : Math.Min(_changedFrom, top);
        _changedTo = Math.Max(_changedTo, top + rows);
    }
}
