using Pelagor.Engine.UI;
using Silk.NET.OpenGL;

namespace Pelagor.Desktop.Graphics;

/// <summary>Draws a frame: the cameras that feed textures, then the one on screen, then the interface over it.</summary>
public sealed class GlRenderer
{
    private readonly DrawList _list = new();
    private readonly ScenePass _scene;
    private readonly InterfacePass _interface;
    private readonly DarkroomPool _darkrooms;

    public GlRenderer(GL gl)
    {
        Device = new GlDevice(gl);
        _scene = new ScenePass(Device);
        _interface = new InterfacePass(Device);
        _darkrooms = new DarkroomPool(Device);
        Multisampled = !Device.IsSoftware;
    }

    public GlDevice Device { get; }

    /// <summary>Whether the screen's edges are multisampled, as they are unless the processor has to do the drawing.</summary>
    public bool Multisampled { get; init; }

    /// <summary>Draws to the window, of the size that the game was last told. A minimised one is left alone.</summary>
    public void Draw() => Draw(new DrawTarget(0, Display.Window.X, Display.Window.Y));

    /// <summary>Draws into a target of the window's size: the game's picture where <see cref="Display.Picture"/> lies, black beside it.</summary>
    public void Draw(DrawTarget window)
    {
        var output = window.Picture;
        if (output.Width <= 0 || output.Height <= 0)
            return;

        if (output != window)
            ClearBars(window);

        // Which portraits a frame needs shows only while it is drawn, so on that one frame it is drawn again.
        do
            DrawFrame(output);
        while (TakeWantedPortraits());

        _scene.EndFrame();
        _darkrooms.EndFrame();
        Device.Textures.EndFrame();
    }

    /// <summary>The pixels of a render texture, bottom row first.</summary>
    public byte[] Read(RenderTexture texture)
    {
        var target = Device.Textures.Get(texture).Target;
        TakeWantedPortraits();
        return Read(target);
    }

    /// <summary>The pixels of a target as RGBA, bottom row first.</summary>
    public byte[] Read(DrawTarget target)
    {
        var pixels = new byte[target.Width * target.Height * Engine.Texture.BytesPerPixel];
        Device.DrawTo(target);
        Device.Gl.ReadPixels(target.X, target.Y, (uint)target.Width, (uint)target.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        return pixels;
    }

    /// <summary>Readies the first picture: the scene's shaders in the rehearsal, and meanwhile the later steps here.</summary>
    public void Rehearse(Rehearsal? rehearsal)
    {
        if (rehearsal is null || Camera.OnScreen is not { } camera)
            return;

        var output = new DrawTarget(0, Display.Window.X, Display.Window.Y).Picture;
        camera.Compose(_list);
        var scene = rehearsal.Play(_list, Device.Programs, output, Multisampled);
        try
        {
            Device.DrawTo(output);
            _interface.Draw(UiSystem.Draw(), output);
            _darkrooms.For(output, Multisampled).Develop(output, transparent: false);
        }
        finally
        {
            scene.GetAwaiter().GetResult();
        }
    }

    private void DrawFrame(DrawTarget output)
    {
        (Device.DrawCalls, Device.Triangles) = (0, 0);
        for (var i = 0; i < Camera.AllEnabled.Count; i++)
        {
            if (Camera.AllEnabled[i] is { Target: { } texture } camera)
            {
                camera.Compose(_list);
                DrawInto(Device.Textures.Get(texture));
            }
        }

        DrawScreen(output);
        _interface.Draw(UiSystem.Draw(), output);
    }

    private void ClearBars(DrawTarget window)
    {
        Device.DrawTo(window);
        Device.Gl.ClearColor(0f, 0f, 0f, 1f);
        Device.Gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    private void DrawScreen(DrawTarget output)
    {
        if (Camera.OnScreen is not { } camera)
        {
            Device.DrawTo(output);
            Device.Gl.ClearColor(0f, 0f, 0f, 1f);
            Device.Gl.Clear(ClearBufferMask.ColorBufferBit);
            return;
        }

        camera.Compose(_list);
        Play(output, Multisampled, transparent: false);
    }

    private void DrawInto(GlTexture texture)
    {
        Play(texture.Target, multisampled: true, transparent: true);
        texture.RefreshMipmaps();
    }

    private void Play(DrawTarget output, bool multisampled, bool transparent)
    {
        var darkroom = _darkrooms.For(output, multisampled);
        Device.DrawTo(darkroom.Target);
        _scene.Draw(_list);
        darkroom.Develop(output, transparent);
    }

    private bool TakeWantedPortraits()
    {
        var wanted = Device.Textures.WantedPortraits;
        var any = wanted.Count > 0;
        while (wanted.TryDequeue(out var portrait))
        {
            var texture = Device.Textures.Get(portrait);
            portrait.Compose(_list);
            DrawInto(texture);
        }

        return any;
    }
}
