using System.Runtime.InteropServices;

namespace Pelagor.Engine.UI;

/// <summary>A corner in screen pixels. The colour is sRGB with alpha multiplied in, red in the lowest byte.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, uint Color);

/// <summary>A picture whose alpha cuts out what is drawn; <see cref="FromScreen"/> takes pixels to fractions of it.</summary>
public readonly record struct UiMask(AtlasSlot Slot, Matrix3x2 FromScreen);

/// <summary>Quads that one draw call covers. <see cref="Source"/> is an <see cref="AtlasPage"/> or a <see cref="Texture"/>.</summary>
public readonly record struct UiBatch(object Source, Rect Clip, UiMask? Mask, int FirstQuad, int QuadCount);

/// <summary>The interface of one frame, back to front: four vertices to a quad, in order around it.</summary>
public sealed class UiDrawList
{
    public const int VerticesPerQuad = 4;

    private readonly List<UiVertex> _vertices = [];
    private readonly List<UiBatch> _batches = [];

    public Atlas Atlas { get; } = new();

    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    internal void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
        Atlas.StartOverIfCrowded();
    }

    internal void Add(object source, in Rect clip, in UiMask? mask, params ReadOnlySpan<UiVertex> corners)
    {
        var batches = CollectionsMarshal.AsSpan(_batches);
        if (batches is [.., var last] && last.Source == source && last.Clip == clip && last.Mask == mask)
            batches[^1] = last with { QuadCount = last.QuadCount + 1 };
        else
            _batches.Add(new UiBatch(source, clip, mask, _vertices.Count / VerticesPerQuad, 1));
        _vertices.AddRange(corners);
    }
}
