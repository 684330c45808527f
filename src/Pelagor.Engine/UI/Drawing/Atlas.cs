namespace Pelagor.Engine.UI;

/// <summary>Names one picture of the atlas: what was painted, and two numbers that tell its variants apart.</summary>
internal readonly record struct AtlasKey(object Owner, int A, int B);

/// <summary>Where a picture lies in an <see cref="AtlasPage"/> or a texture: the coordinates of its lower left and upper right.</summary>
public readonly record struct AtlasSlot(object Source, Vector2 UvMin, Vector2 UvMax, Vector2 PixelSize)
{
    /// <summary>The coordinates of a point given as fractions of the picture, y up.</summary>
    public Vector2 Uv(Vector2 fraction) => UvMin + (UvMax - UvMin) * fraction;
}

/// <summary>Glyphs and sprites painted at the size they are shown, sharing a few sheets so that a screen takes few draw calls.</summary>
public sealed class Atlas
{
    private const int PageSide = 2048;

    /// <summary>Resizing the window leaves pictures of every size passed behind; beyond this many sheets all are painted afresh.</summary>
    private const int MostPages = 4;

    private readonly Dictionary<AtlasKey, AtlasSlot> _slots = [];
    private readonly List<AtlasPage> _pages = [];
    private int _mostPages = MostPages;
    private bool _hasJustStartedOver;

    /// <summary>Goes up when the atlas starts over, which voids every slot and page handed out before.</summary>
    public int Generation { get; private set; }

    /// <summary>A white pixel, for plain colours.</summary>
    internal AtlasSlot White
    {
        get
        {
            var key = new AtlasKey(this, 0, 0);
            if (TryFind(key, out var slot))
                return slot;

            var pixel = new Raster(1, 1);
            Array.Fill(pixel.Pixels, byte.MaxValue);
            return Add(key, pixel);
        }
    }

    internal bool TryFind(AtlasKey key, out AtlasSlot slot) => _slots.TryGetValue(key, out slot);

    internal AtlasSlot Add(AtlasKey key, Raster picture)
    {
        AtlasSlot slot;
        foreach (var page in _pages)
        {
            if (page.TryAdd(picture, out slot))
                return _slots[key] = slot;
        }

        const int Margins = 2 * AtlasPage.Margin;
        _pages.Add(new AtlasPage(Math.Max(PageSide, picture.Width + Margins), Math.Max(PageSide, picture.Height + Margins)));
        _pages[^1].TryAdd(picture, out slot);
        return _slots[key] = slot;
    }

    /// <summary>Call between frames only: the quads of a frame point into the pages.</summary>
    internal void StartOverIfCrowded()
    {
        // On a very large display one screen may fill more sheets than that, and must not be painted afresh in every frame.
        if (_hasJustStartedOver)
            _mostPages = Math.Max(MostPages, _pages.Count + 1);

        _hasJustStartedOver = _pages.Count > _mostPages;
        if (!_hasJustStartedOver)
            return;

        foreach (var page in _pages)
            page.Arrivals.Clear();
        _pages.Clear();
        _slots.Clear();
        Generation++;
    }
}
