namespace Pelagor.Desktop.Graphics;

/// <summary>Pictures of one size share a darkroom. It takes up to 60 bytes a pixel, so one that a frame did not use is given up.</summary>
internal sealed class DarkroomPool(GlDevice device)
{
    private readonly Dictionary<Kind, Darkroom> _rooms = [];
    private readonly HashSet<Kind> _used = [];

    public Darkroom For(DrawTarget output, bool multisampled)
    {
        var kind = new Kind(output.Width, output.Height, multisampled);
        _used.Add(kind);
        if (_rooms.TryGetValue(kind, out var room))
            return room;

        // One picture often replaces another, and their rooms should not be held together.
        FreeUnused();
        return _rooms[kind] = new Darkroom(device, kind.Width, kind.Height, multisampled);
    }

    public void EndFrame()
    {
        var held = _rooms.Count;
        FreeUnused();
        _used.Clear();

        // Software OpenGL keeps its surfaces in the process's own memory.
        if (device.IsSoftware && _rooms.Count < held)
            ProcessMemory.ReturnFreeNativeBlocks();
    }

    private void FreeUnused()
    {
        foreach (var (kind, room) in _rooms)
        {
            if (_used.Contains(kind))
                continue;

            room.Dispose();
            _rooms.Remove(kind);
        }
    }

    private readonly record struct Kind(int Width, int Height, bool Multisampled);
}
