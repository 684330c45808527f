using Pelagor.Desktop;
using Pelagor.Desktop.Graphics;
using Silk.NET.OpenGL;
using Shader = Pelagor.Engine.Shader;

namespace Pelagor.Tools.Bench;

/// <summary>The game's window and renderer as a player has them, but with no waiting for the display.</summary>
internal sealed class BenchWindow : IDisposable
{
    private const string PlainShaderPath = "Shaders/Bench/Plain";

    private const string PlainShader = """
        #include "Shaders/Include/Screen"
        #ifndef VERTEX
        void main() { fragment = vec4(vUv, 0.5, 1.0); }
        #endif
        """;

    private readonly GameWindow _window = GameWindow.Open();
    private readonly GlRenderer _renderer;
    private GlProgram? _plain;
    private (int Width, int Height) _size = (GameWindow.FirstWidth, GameWindow.FirstHeight);

    public BenchWindow()
    {
        SDL.SDL3.SDL_GL_SetSwapInterval(0);
        _renderer = new GlRenderer(_window.Gl);
        if (_window.PixelSize != (GameWindow.FirstWidth, GameWindow.FirstHeight))
            throw new UsageException($"The window is not {GameWindow.FirstWidth}x{GameWindow.FirstHeight} pixels on this display.");
        if (!_renderer.Device.IsSoftware)
            Console.Error.WriteLine("A graphics card is drawing; frame_vs_empty is meant for software OpenGL (LIBGL_ALWAYS_SOFTWARE=1).");
    }

    /// <summary>Of the busiest frame since it was last set to 0.</summary>
    public int MostDrawCalls { get; set; }

    /// <summary>Submitted in the frame with the most since it was last set to 0.</summary>
    public int MostTriangles { get; set; }

    public string SizeName => $"{_size.Width}x{_size.Height}";

    public bool IsFirstSize => _size == (GameWindow.FirstWidth, GameWindow.FirstHeight);

    /// <summary>Makes the window, and so the game's display, this many pixels.</summary>
    public void Resize(int width, int height)
    {
        if (!_window.TryResize(width, height))
            throw new UsageException($"The window does not take {width}x{height} pixels on this display.");

        _size = (width, height);
        Display.Resize(width, height);
    }

    /// <summary>Gets the first picture ready as the game does, which takes memory too.</summary>
    public void Rehearse()
    {
        using var rehearsal = Rehearsal.TryOpen(_window, _renderer.Device);
        _renderer.Rehearse(rehearsal);
    }

    public void DrawGame()
    {
        _renderer.Draw();
        MostDrawCalls = Math.Max(MostDrawCalls, _renderer.Device.DrawCalls);
        MostTriangles = Math.Max(MostTriangles, _renderer.Device.Triangles);
        Present();
    }

    /// <summary>The least that a frame can be: a clear, one pass over the screen that reads no texture, and the swap.</summary>
    public void DrawEmpty()
    {
        var device = _renderer.Device;
        if (_plain is null)
        {
            Resources.Register(PlainShaderPath, () => PlainShader);
            _plain = device.Programs.Get(Shader.At(PlainShaderPath))!;
        }

        device.DrawTo(new DrawTarget(0, _size.Width, _size.Height));
        device.Gl.Clear(ClearBufferMask.ColorBufferBit);
        _plain.Use();
        device.CoverTarget();
        Present();
    }

    public void Dispose() => _window.Dispose();

    private void Present()
    {
        SDL.SDL3.SDL_PumpEvents();
        _window.Present();
        _window.Gl.Finish();
    }
}
