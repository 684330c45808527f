/*
 * Holds the OpenGL copy of an engine texture, which can be sampled through Handle and drawn into
 * through Target. Upload reserves the storage and fills it with the texture's pixels, or with
 * zeros if they are to be drawn later or not seen at all. Whoever draws into Target has to call
 * RefreshMipmaps afterwards, or the smaller levels keep the old picture.
 */
using Silk.NET.OpenGL;
using Texture = Pelagor.Engine.Texture;

namespace Pelagor.Desktop.Graphics;

internal sealed class GlTexture(GlDevice device, Texture texture) : AssetCopy
{
    private readonly GL _gl = device.Gl;
    private uint _framebuffer;

    public uint Handle { get; } = device.Gl.GenTexture();

    public DrawTarget Target
    {
        get
        {
            // Most handles are only sampled, so the framebuffer waits for the first request, which
            // also leaves it bound. Callers bind their own target after reading this.
            if (_framebuffer == 0)
                _framebuffer = GlSurface.CreateFramebuffer(_gl, Handle);

            return new DrawTarget(_framebuffer, texture.Width, texture.Height);
        }
    }

    /// <summary>
    /// Applies to the texture bound on the active unit. Mipmaps serve only for shrinking, so a
    /// mipmapped texture is enlarged with plain linear filtering.
    /// </summary>
    public static void SetSampling(GL gl, TextureFilter filter, TextureWrap wrapX, TextureWrap wrapY)
    {
        var enlarged = filter == TextureFilter.Nearest ? GLEnum.Nearest : GLEnum.Linear;
        Set(TextureParameterName.TextureMagFilter, enlarged);
        Set(TextureParameterName.TextureMinFilter, filter == TextureFilter.Mipmapped ? GLEnum.LinearMipmapLinear : enlarged);
        Set(TextureParameterName.TextureWrapS, wrapX == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, wrapY == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);

        void Set(TextureParameterName name, GLEnum value) => gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
    }

    public void RefreshMipmaps()
    {
        if (texture.Filter != TextureFilter.Mipmapped)
            return;

        _gl.BindTexture(TextureTarget.Texture2D, Handle);
        _gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    public override void Dispose()
    {
        // Still 0 if Target was never read, which OpenGL ignores.
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteTexture(Handle);
    }

    internal override void Upload()
    {
        // On a spare device a texture of 256 by 100 becomes 4 by 3.
        var (width, height) = device.IsSpare ? (StandInFor(texture.Width), StandInFor(texture.Height)) : (texture.Width, texture.Height);
        var pixels = device.IsSpare || texture is RenderTexture ? new byte[width * height * Texture.BytesPerPixel] : texture.HandOver();
        _gl.BindTexture(TextureTarget.Texture2D, Handle);
        _gl.TexImage2D<byte>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        SetSampling(_gl, texture.Filter, texture.WrapX, texture.WrapY);
        RefreshMipmaps();
        // Its picture has still to be drawn, and this upload may happen in the middle of another
        // draw. GlRenderer empties the queue after the frame, draws the portraits and repeats the
        // frame.
        if (texture is Portrait portrait)
            device.Textures.WantedPortraits.Enqueue(portrait);
    }

    /// <summary>The code that samples a texture depends on whether its sides are powers of two, and not otherwise on its size.</summary>
    private static int StandInFor(int side) => int.IsPow2(side) ? 4 : 3;
}
