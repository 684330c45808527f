using System.Collections.Concurrent;
using Pelagor.Desktop.Hosting;

namespace Pelagor.Desktop.Graphics;

/// <summary>
/// Software OpenGL turns a shader into machine code at its first draw, a tenth of a second each, and a picture of the world has
/// over twenty. It keeps the code in a cache that all contexts read. So spare contexts play one draw of each kind side by side,
/// on threads of their own, and the real picture finds the work done.
/// </summary>
public sealed class Rehearsal : IDisposable
{
    /// <summary>With fewer, doing the work twice costs more than sharing it saves.</summary>
    private const int LeastHelpers = 3;

    private const int MostHelpers = 7;

    /// <summary>The code of a scene's shaders does not depend on the size, as that of the bloom does.</summary>
    private const int StageSide = 16;

    private readonly GameWindow[] _stages;

    private Rehearsal(GameWindow[] stages) => _stages = stages;

    /// <summary>Null where it would not help.</summary>
    public static Rehearsal? TryOpen(GameWindow window, GlDevice device)
    {
        var helpers = Math.Min(Environment.ProcessorCount - 1, MostHelpers);
        return device.IsSoftware && helpers >= LeastHelpers
            ? new Rehearsal([.. Enumerable.Range(0, helpers).Select(_ => window.OpenSpare())])
            : null;
    }

    /// <summary>The list must stay as it is until the task has ended.</summary>
    internal Task Play(DrawList list, ProgramCache programs, DrawTarget output, bool multisampled)
    {
        var kinds = new ConcurrentQueue<Draw[]>(list.Draws.ToArray()
            .GroupBy(draw => (draw.Material.Shader, programs.Narrow(draw.Material.Shader, ScenePass.OptionsOf(draw))))
            .Select(kind => kind.DistinctBy(TextureOf).ToArray()));
        return Task.WhenAll(_stages.Select(stage => Task.Factory.StartNew(() => PlayOn(stage), TaskCreationOptions.LongRunning)));

        void PlayOn(GameWindow stage)
        {
            stage.TakeContext();
            var device = new GlDevice(stage.Gl) { IsSpare = true };
            if (stage == _stages[0])
                new Darkroom(device, output.Width, output.Height, multisampled).SpreadHighlights();

            var scene = new ScenePass(device);
            device.DrawTo(new Darkroom(device, StageSide, StageSide, multisampled).Target);
            while (kinds.TryDequeue(out var draws))
                scene.Draw(list, draws);
            GameWindow.ReleaseContext();
        }
    }

    /// <summary>
    /// Whatever the spare contexts hold goes with them. Taking a context swaps the handler of the window system's errors and puts
    /// it back, which the helpers did side by side: the game's handler is taken again.
    /// </summary>
    public void Dispose()
    {
        foreach (var stage in _stages)
            stage.Dispose();
        X11Errors.Take();
    }

    private static Texture? TextureOf(Draw draw) => GlProgram.FindTexture(ShaderProperty.Texture, draw.Material, draw.Overrides);
}
