/*
 * Draws a list of interface quads in batches, blended over whatever the target already shows. Draw
 * sends all vertices in one upload, then gives each batch its clip rectangle, shader variant and
 * textures, and draws its range of quads. The index buffer follows the same pattern for every
 * quad, so it is kept between frames and rebuilt only when a list outgrows it. The vertex array
 * made in the constructor remembers the attributes and the index buffer, and Upload binds it for
 * the draws that follow.
 */
using Pelagor.Engine.UI;
using Silk.NET.OpenGL;
using Shader = Pelagor.Engine.Shader;
using Texture = Pelagor.Engine.Texture;

namespace Pelagor.Desktop.Graphics;

/// <summary>Draws the interface over the finished scene. It expects depth test, culling and blending off, and leaves them so.</summary>
internal sealed unsafe class InterfacePass
{
    /// <summary>
    /// Two triangles that share the diagonal from 0 to 2, so a quad's vertices must run around its
    /// edge.
    /// </summary>
    private static readonly uint[] QuadCorners = [0, 1, 2, 0, 2, 3];
    private static readonly Shader InterfaceShader = Shader.At("Shaders/Interface");
    private static readonly ShaderProperty ScreenSize = "uScreenSize";
    private static readonly ShaderProperty Picture = "uPicture";
    private static readonly ShaderProperty Mask = "uMask";
    private static readonly ShaderProperty MaskCorners = "uMaskCorners";
    private static readonly ShaderProperty MaskX = "uMaskX";
    private static readonly ShaderProperty MaskY = "uMaskY";

    private readonly GlDevice _device;
    private readonly GL _gl;
    private readonly AtlasTextures _pages;
    private readonly uint _layout;
    private readonly uint _vertices;
    /// <summary>
    /// How many quads the index buffer covers. It only grows.
    /// </summary>
    private int _indexedQuads;

    public InterfacePass(GlDevice device)
    {
        (_device, _gl, _pages) = (device, device.Gl, new AtlasTextures(device.Gl));
        _layout = _gl.GenVertexArray();
        _vertices = _gl.GenBuffer();
        _gl.BindVertexArray(_layout);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        // The vertex array keeps this binding, so the handle is not stored: binding _layout brings
        // the index buffer back.
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _gl.GenBuffer());
        Describe(0, 2, VertexAttribPointerType.Float, 0);
        Describe(1, 2, VertexAttribPointerType.Float, sizeof(Vector2));
        Describe(2, 4, VertexAttribPointerType.UnsignedByte, 2 * sizeof(Vector2));
        _gl.BindVertexArray(0);
    }

    public void Draw(UiDrawList list, DrawTarget output)
    {
        if (list.Batches.IsEmpty)
            return;

        _pages.Follow(list.Atlas);
        Upload(list.Vertices);
        _gl.Enable(EnableCap.Blend);
        _gl.Enable(EnableCap.ScissorTest);
        // Colours are expected to be multiplied by their alpha already, hence the factor One for
        // the source.
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);

        var outputScale = new Vector2(output.Width, output.Height) / Display.Size;
        foreach (var batch in list.Batches)
        {
            // Both edges are rounded before the size is taken, so adjoining clips meet without a
            // gap. At a scale of 1.25, a clip from 3 to 5 covers pixels 4 to 6, and one that
            // begins at 5 begins at pixel 6.
            var min = Vector2.Round(batch.Clip.Min * outputScale);
            var size = Vector2.Round(batch.Clip.Max * outputScale) - min;
            _gl.Scissor(output.X + (int)min.X, output.Y + (int)min.Y, (uint)size.X, (uint)size.Y);
            Draw(batch);
        }

        // The scissor test would also cut later clears and framebuffer blits.
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Disable(EnableCap.Blend);
        // Otherwise an index buffer bound by later code would replace the one in _layout.
        _gl.BindVertexArray(0);
    }

    private void Draw(in UiBatch batch)
    {
        // Only a texture that says it is not premultiplied gets the other variant; atlas pages
        // count as premultiplied.
        var options = (batch.Source is Texture { Premultiplied: false } ? ShaderOptions.None : ShaderOptions.Premultiplied)
            | (batch.Mask is null ? ShaderOptions.None : ShaderOptions.Masked);
        if (_device.Programs.Get(InterfaceShader, options) is not { } program)
            return;

        // An upload binds the texture it fills, so both are brought up to date before either is bound for drawing.
        var picture = HandleOf(batch.Source);
        program.Use();
        if (batch.Mask is var (slot, fromScreen))
        {
            program.BindTexture(Mask, HandleOf(slot.Source));
            program.Set(MaskCorners, new Vector4(slot.UvMin, slot.UvMax.X, slot.UvMax.Y));
            // Each vector holds the factors for one mask coordinate: x * M11 + y * M21 + M31 gives
            // the first, and MaskY the second.
            program.Set(MaskX, new Vector4(fromScreen.M11, fromScreen.M21, fromScreen.M31, 0f));
            program.Set(MaskY, new Vector4(fromScreen.M12, fromScreen.M22, fromScreen.M32, 0f));
        }

        program.BindTexture(Picture, picture);
        program.Set(ScreenSize, new Vector4(Display.Size, 0f, 0f));
        // A batch that starts at quad 3 starts at index 18, which is byte 72.
        var firstByte = batch.FirstQuad * QuadCorners.Length * sizeof(uint);
        var indexCount = (uint)(batch.QuadCount * QuadCorners.Length);
        _gl.DrawElements(PrimitiveType.Triangles, indexCount, DrawElementsType.UnsignedInt, (void*)firstByte);
        _device.DrawCalls++;
    }

    /// <summary>
    /// A source is either a texture or an atlas page; anything else fails in the cast.
    /// </summary>
    private uint HandleOf(object source) =>
        source is Texture texture ? _device.Textures.Get(texture).Handle : _pages.Get((AtlasPage)source);

    /// <summary>
    /// Takes its data from the array buffer bound at the time. Normalizing turns bytes from 0 to
    /// 255 into 0 to 1 and does not affect floats.
    /// </summary>
    private void Describe(uint attribute, int count, VertexAttribPointerType type, int offset)
    {
        _gl.EnableVertexAttribArray(attribute);
        _gl.VertexAttribPointer(attribute, count, type, normalized: true, (uint)sizeof(UiVertex), (void*)offset);
    }

    private void Upload(ReadOnlySpan<UiVertex> vertices)
    {
        _gl.BindVertexArray(_layout);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);

        var quads = vertices.Length / UiDrawList.VerticesPerQuad;
        if (quads <= _indexedQuads)
            return;

        // Room for twice the need spares a rebuild at each small growth: 100 quads make indices
        // for 200, and the next rebuild comes at 201.
        _indexedQuads = quads * 2;
        var indices = new uint[_indexedQuads * QuadCorners.Length];
        // Index 8 belongs to quad 1 (8 / 6) and is its third corner entry (8 % 6 = 2), so it
        // becomes VerticesPerQuad + 2.
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (uint)(i / QuadCorners.Length * UiDrawList.VerticesPerQuad) + QuadCorners[i % QuadCorners.Length];
        _gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }
}
