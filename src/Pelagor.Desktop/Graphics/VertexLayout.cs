using Silk.NET.OpenGL;

namespace Pelagor.Desktop.Graphics;

/// <summary>The inputs of Shaders/Include/VertexStage, in the order in which each buffer packs them.</summary>
internal static class VertexLayout
{
    public const uint Normal = 1;
    public const uint Glow = 4;

    public static readonly (uint Location, int Floats)[] Mesh = [(0, 3), (Normal, 3), (2, 4), (3, 2), (Glow, 1)];
    public static readonly (uint Location, int Floats)[] Loose = [(0, 3), (2, 4), (3, 2)];
    public static readonly (uint Location, int Floats)[] Skin = [(5, 4), (6, 4), (7, 3), (8, 3)];
    public static readonly (uint Location, int Floats)[] Instance = [(9, 4), (10, 4), (11, 4), (12, 4), (13, 4)];

    /// <summary>Points the bound vertex array at the bound buffer, starting from one of its elements.</summary>
    public static void Describe(GL gl, (uint Location, int Floats)[] layout, int first = 0)
    {
        var stride = 0;
        foreach (var input in layout)
            stride += input.Floats * sizeof(float);

        nint offset = first * stride;
        foreach (var (location, floats) in layout)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, floats, VertexAttribPointerType.Float, false, (uint)stride, offset);
            offset += floats * sizeof(float);
        }
    }

    public static void EnableInstances(GL gl)
    {
        foreach (var input in Instance)
            gl.VertexAttribDivisor(input.Location, 1);
    }
}
