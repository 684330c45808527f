/*
 * Creates a framebuffer together with the storage it draws into, and deletes both again. Without
 * samples the colour goes to a texture that later passes can read; with samples it goes to a
 * renderbuffer, Texture stays 0, and the picture has to be resolved into another surface first.
 * The constructor leaves the new framebuffer bound, so callers must choose their target
 * afterwards.
 */
using Silk.NET.OpenGL;

namespace Pelagor.Desktop.Graphics;

/// <summary>An off-screen picture to draw into, and to sample unless it is multisampled.</summary>
public sealed class GlSurface : IDisposable
{
    private readonly GL _gl;
    private readonly uint _multisampledColor;
    private readonly uint _depth;

    public unsafe GlSurface(GlDevice device, int width, int height, InternalFormat format, bool withDepth = false, int samples = 0)
    {
        _gl = device.Gl;
        if (samples == 0)
        {
            Texture = _gl.GenTexture();
            _gl.BindTexture(TextureTarget.Texture2D, Texture);
            // The null pointer reserves storage without filling it, so the contents are undefined
            // until something is drawn.
            _gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, null);
            // OpenGL's default filter expects mipmaps, and without them this texture would count
            // as incomplete.
            GlTexture.SetSampling(_gl, TextureFilter.Smooth, TextureWrap.Clamp, TextureWrap.Clamp);
        }

        // Attach reads the size from Target and needs this framebuffer bound, so both calls to it
        // come later.
        Target = new DrawTarget(CreateFramebuffer(_gl, Texture), width, height);
        if (samples > 0)
            _multisampledColor = Attach(FramebufferAttachment.ColorAttachment0, format, samples);

        if (withDepth)
            _depth = Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples);
    }

    public DrawTarget Target { get; }

    public uint Texture { get; }

    public void Dispose()
    {
        // OpenGL ignores the handle 0, so parts that were not created need no check.
        _gl.DeleteFramebuffer(Target.Framebuffer);
        _gl.DeleteTexture(Texture);
        _gl.DeleteRenderbuffers([_multisampledColor, _depth]);
    }

    /// <summary>Leaves the new framebuffer bound.</summary>
    internal static uint CreateFramebuffer(GL gl, uint texture)
    {
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture, 0);
        return framebuffer;
    }

    private uint Attach(FramebufferAttachment attachment, InternalFormat format, int samples)
    {
        var buffer = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        // With 0 samples this reserves ordinary storage. Depth gets the same count as colour, as a
        // complete framebuffer requires.
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Target.Width, (uint)Target.Height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
