namespace Pelagor.Content;

/// <summary>
/// Pictures that are painted together, on spare cores, as soon as one of them is drawn. Each takes several frames' time, which
/// would show as a stutter if it were put off until the boat reached its depth. A headless run paints none.
/// </summary>
internal sealed class Album
{
    private readonly List<Texture> _pages = [];
    private readonly Lazy<Task> _paintingAhead;

    public Album() => _paintingAhead = new(() => Task.Run(() => Parallel.ForEach(_pages, page => _ = page.Pixels)));

    public Texture Add(string name, Vector2 size, float pixelsPerUnit, int seed, Action<Easel> paint)
    {
        var pixels = new Int2(Maths.Round(size.X * pixelsPerUnit), Maths.Round(size.Y * pixelsPerUnit));
        _pages.Add(new Texture(name, pixels.X, pixels.Y, Paint) { WrapX = TextureWrap.Repeat, Premultiplied = true, IsResident = true });
        return _pages[^1];

        byte[] Paint()
        {
            PaintAhead();
            return Easel.Paint(size, pixels, seed, paint);
        }
    }

    public void PaintAhead() => _ = _paintingAhead.Value;
}
