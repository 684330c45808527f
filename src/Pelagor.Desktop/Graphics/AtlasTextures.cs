/*
 * Mirrors atlas pages as textures, created when first asked for and filled from each page's queue
 * of arrivals. Follow drops all textures when the atlas changes generation, so a handle from Get
 * must not be kept across that call. Both need the GL context current on the calling thread.
 */
using Pelagor.Engine.UI;
using Silk.NET.OpenGL;

namespace Pelagor.Desktop.Graphics;

/// <summary>The pages of the interface's atlas on the graphics card. Each picture is sent once.</summary>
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

    public unsafe uint Get(AtlasPage page)
    {
        if (!_handles.TryGetValue(page, out var handle))
        {
            _handles[page] = handle = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2D, handle);
            // The null pointer reserves storage without filling it; the pictures arrive below.
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)page.Width, (uint)page.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, null);
            GlTexture.SetSampling(gl, TextureFilter.Smooth, TextureWrap.Clamp, TextureWrap.Clamp);
        }

        // Dequeuing removes the arrival, so later calls don't send it again.
        while (page.Arrivals.TryDequeue(out var arrival))
        {
            var (left, top, picture) = arrival;
            // A page that already had a texture has not been bound in this call.
            gl.BindTexture(TextureTarget.Texture2D, handle);
            gl.TexSubImage2D<byte>(TextureTarget.Texture2D, 0, left, top, (uint)picture.Width, (uint)picture.Height,
                PixelFormat.Rgba, PixelType.UnsignedByte, picture.Pixels);
        }

        return handle;
    }
}
