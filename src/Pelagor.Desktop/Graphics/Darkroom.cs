using Silk.NET.OpenGL;
using Shader = Pelagor.Engine.Shader;

namespace Pelagor.Desktop.Graphics;

/// <summary>The floating-point surfaces that a scene of one size is drawn into, and the steps from there to the finished picture.</summary>
internal sealed class Darkroom : IDisposable
{
    /// <summary>
    /// The bloom starts at a quarter of the picture's width, and each further level halves it. Without multisampling, where the
    /// processor fills every pixel, it starts at an eighth and has a level fewer, so that its widest level, and with it the reach of a
    /// glow, is the same.
    /// </summary>
    private const int BloomReduction = 4;
    private const int BloomLevels = 4;
    private const float BloomStrength = 0.42f;

    /// <summary>How much of each wider level is added to the one before it.</summary>
    private const float BloomReach = 0.95f;

    private static readonly Shader BloomShader = Shader.At("Shaders/Post/Bloom");
    private static readonly Shader DevelopShader = Shader.At("Shaders/Post/Develop");
    private static readonly ShaderProperty Source = "uSource";
    private static readonly ShaderProperty Bloom = "uBloom";
    private static readonly ShaderProperty LastPixel = "uLastPixel";
    private static readonly ShaderProperty Origin = "uOrigin";
    private static readonly ShaderProperty Spread = "uSpread";
    private static readonly ShaderProperty Weight = "uWeight";

    private readonly GlDevice _device;
    private readonly GlSurface? _multisampled;
    private readonly GlSurface _scene;
    private readonly GlSurface[] _bloom;

    /// <param name="multisampled">Otherwise edges are smoothed afterwards, cheaper and a little softer, and the bloom is coarser.</param>
    public Darkroom(GlDevice device, int width, int height, bool multisampled)
    {
        _device = device;
        _bloom = new GlSurface[multisampled ? BloomLevels : BloomLevels - 1];
        _scene = new GlSurface(device, width, height, InternalFormat.Rgba16f, withDepth: !multisampled);
        if (multisampled)
            _multisampled = new GlSurface(device, width, height, InternalFormat.Rgba16f, withDepth: true, device.Samples);

        for (var level = 0; level < _bloom.Length; level++)
        {
            var reduction = BloomReduction << (multisampled ? level : level + 1);
            _bloom[level] = new GlSurface(device, Math.Max(width / reduction, 1), Math.Max(height / reduction, 1), InternalFormat.Rgba16f);
        }
    }

    /// <summary>Where the scene is to be drawn.</summary>
    public DrawTarget Target => (_multisampled ?? _scene).Target;

    /// <summary>Writes the finished picture, in sRGB, and leaves <paramref name="output"/> bound.</summary>
    public void Develop(DrawTarget output, bool transparent)
    {
        if (_multisampled is not null)
            Resolve(_multisampled.Target);

        SpreadHighlights();
        _device.DrawTo(output);
        var options = (_multisampled is null ? ShaderOptions.SmoothEdges : 0) | (transparent ? ShaderOptions.Transparent : 0);
        if (_device.Programs.Get(DevelopShader, options) is not { } program)
            return;

        program.Use();
        program.BindTexture(Source, _scene.Texture);
        program.BindTexture(Bloom, _bloom[0].Texture);
        program.Set(LastPixel, new Vector4(output.Width - 1, output.Height - 1, 0f, 0f));
        program.Set(Origin, new Vector4(output.X, output.Y, 0f, 0f));
        _device.CoverTarget();
    }

    /// <summary>The bloom, which is the first step of developing.</summary>
    public void SpreadHighlights()
    {
        Blur(_scene, _bloom[0], BloomStrength, ShaderOptions.BrightPass);
        for (var level = 1; level < _bloom.Length; level++)
            Blur(_bloom[level - 1], _bloom[level], 1f);

        _device.Gl.Enable(EnableCap.Blend);
        _device.Gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
        for (var level = _bloom.Length - 1; level > 0; level--)
            Blur(_bloom[level], _bloom[level - 1], BloomReach);

        _device.Gl.Disable(EnableCap.Blend);
    }

    public void Dispose()
    {
        _multisampled?.Dispose();
        _scene.Dispose();
        foreach (var level in _bloom)
            level.Dispose();
    }

    private void Resolve(DrawTarget samples)
    {
        var gl = _device.Gl;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, samples.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _scene.Target.Framebuffer);
        gl.BlitFramebuffer(0, 0, samples.Width, samples.Height, 0, 0, samples.Width, samples.Height,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    private void Blur(GlSurface from, GlSurface to, float weight, ShaderOptions options = ShaderOptions.None)
    {
        if (_device.Programs.Get(BloomShader, options) is not { } program)
            return;

        _device.DrawTo(to.Target);
        program.Use();
        program.BindTexture(Source, from.Texture);
        program.Set(Spread, new Vector4(1f / from.Target.Width, 1f / from.Target.Height, 0f, 0f));
        program.Set(Weight, new Vector4(weight));
        _device.CoverTarget();
    }
}
