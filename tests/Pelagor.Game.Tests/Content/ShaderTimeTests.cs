using System.Text.RegularExpressions;

namespace Pelagor.Tests.Content;

/// <summary>
/// The shaders' two clocks start again from 0 every <see cref="DrawList.ShaderLoop"/> seconds. A wave, a sway or a net of light
/// that has not made a whole number of cycles by then jumps in that frame, once an hour of play. The loop's helpers in
/// Include/View round each rate to whole cycles, so nothing may read a clock but through them.
/// </summary>
public sealed partial class ShaderTimeTests
{
    [GeneratedRegex(@"\bu(Real)?Time\b")]
    private static partial Regex ClockRead { get; }

    /// <summary>What may stand before a read of a clock: its declaration, or the start of a call to a helper of the loop.</summary>
    [GeneratedRegex(@"(\bfloat\s+|\bloop(Turns|Angle)\(\s*)$")]
    private static partial Regex Allowed { get; }

    [Fact]
    public void Every_motion_in_every_shader_takes_its_phase_from_the_loop()
    {
        var shaders = Path.Combine(SourceTree.Root, "content", "Shaders");
        List<string> raw = [];
        foreach (var file in Directory.EnumerateFiles(shaders, "*.glsl", SearchOption.AllDirectories))
        {
            foreach (var (index, line) in File.ReadLines(file).Index())
            {
                var code = line.Split("//")[0];
                foreach (Match read in ClockRead.Matches(code))
                {
                    if (!Allowed.IsMatch(code[..read.Index]))
                        raw.Add($"{Path.GetRelativePath(shaders, file)}:{index + 1}: {code.Trim()}");
                }
            }
        }

        Assert.True(raw.Count == 0, "These run on a clock that jumps back once an hour:\n" + string.Join('\n', raw));
    }
}
