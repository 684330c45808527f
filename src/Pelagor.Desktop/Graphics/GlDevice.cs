using Silk.NET.OpenGL;

namespace Pelagor.Desktop.Graphics;

/// <summary>The OpenGL context, with what all passes share: programs, textures and the counts.</summary>
public sealed class GlDevice
{
    private const int WantedSamples = 4;

    private readonly uint _noVertices;

    public GlDevice(GL gl)
    {
        Gl = gl;
        var name = gl.GetStringS(StringName.Renderer) ?? "";
        IsSoftware = name.Contains("llvmpipe") || name.Contains("softpipe") || name.Contains("Software") || name.Contains("Basic Render");
        Samples = Math.Min(WantedSamples, gl.GetInteger((GetPName)GLEnum.MaxSamples));
        HasBaseInstance = gl.IsExtensionPresent("GL_ARB_base_instance");
        Programs = new ProgramCache(this);
        Textures = new TextureCache(this);
        _noVertices = gl.GenVertexArray();
    }

    public GL Gl { get; }

    /// <summary>Whether the processor does the drawing, so that every pixel is dear.</summary>
    public bool IsSoftware { get; }

    /// <summary>One of a <see cref="Rehearsal"/>: nobody sees what it draws, so its textures are small and blank.</summary>
    internal bool IsSpare { get; init; }

    /// <summary>Whether a draw can name its first instance. On macOS it cannot.</summary>
    public bool HasBaseInstance { get; }

    /// <summary>Samples a pixel where edges are multisampled.</summary>
    public int Samples { get; }

    public ProgramCache Programs { get; }

    public TextureCache Textures { get; }

    /// <summary>In the frame being drawn, or the last one. Each pass adds its own.</summary>
    public int DrawCalls { get; set; }

    /// <summary>Of meshes, counted as <see cref="DrawCalls"/> are.</summary>
    public int Triangles { get; set; }

    /// <summary>The meshes and textures of which the graphics card now has a copy.</summary>
    public HashSet<GraphicsAsset> HeldAssets { get; } = [];

    public void BindTexture(int unit, uint texture)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + unit);
        Gl.BindTexture(TextureTarget.Texture2D, texture);
    }

    public void Switch(EnableCap capability, bool on)
    {
        if (on)
            Gl.Enable(capability);
        else
            Gl.Disable(capability);
    }

    /// <summary>Directs drawing to the whole of a target.</summary>
    public void DrawTo(DrawTarget target)
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
        Gl.Viewport(target.X, target.Y, (uint)target.Width, (uint)target.Height);
    }

    /// <summary>Runs the current program, which is built on Shaders/Include/Screen, over every pixel.</summary>
    public void CoverTarget()
    {
        Gl.BindVertexArray(_noVertices);
        Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        DrawCalls++;
    }
}

/// <summary>Somewhere to draw: a framebuffer, or the part of it that lies <paramref name="X"/> and <paramref name="Y"/> pixels from its
/// lower left corner. Framebuffer 0 is the window.</summary>
public readonly record struct DrawTarget(uint Framebuffer, int Width, int Height, int X = 0, int Y = 0)
{
    /// <summary>The part of a target of the window's size where the game's picture goes.</summary>
    public DrawTarget Picture => new(Framebuffer, Display.Width, Display.Height, X + (int)Display.Picture.X, Y + (int)Display.Picture.Y);
}
