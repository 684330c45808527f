using Pelagor.Engine.UI;
using Silk.NET.OpenGL;

namespace Pelagor.Desktop.Graphics;

/// <summary>The pages of the interface's atlas on the graphics card. Only the rows that changed are sent again.</summary>
internal sealed class AtlasTextures(GL gl)
{
    private readonly Dictionary<AtlasPage, uint> _handles = [];
    private int _generation;

    /// <summary>Frees the pages that the atlas has given up.</summary>
    public void Follow(Atlas atlas)
    {
        if (_generation == atlas.Generation)
            return;

        foreach (var handle in _handles.Values)
            gl.DeleteTexture(handle);
        _handles.Clear();
        _generation = atlas.Generation;
    }

    public uint Get(AtlasPage page)
    {
        var raster = page.Raster;
        var (first, count) = page.TakeChangedRows();
        if (!_handles.TryGetValue(page, out var handle))
        {
            _handles[page] = handle = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2D, handle);
            gl.TexImage2D<byte>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)raster.Width, (uint)raster.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, raster.Pixels);
            GlTexture.SetSampling(gl, TextureFilter.Smooth, TextureWrap.Clamp, TextureWrap.Clamp);
        }
        else if (count > 0)
        {
            gl.BindTexture(TextureTarget.Texture2D, handle);
            gl.TexSubImage2D<byte>(TextureTarget.Texture2D, 0, 0, first, (uint)raster.Width, (uint)count,
                PixelFormat.Rgba, PixelType.UnsignedByte, raster.Pixels.AsSpan(first * raster.Width * Raster.BytesPerPixel));
        }

        return handle;
    }
}
