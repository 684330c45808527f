/*
 * Covers how shader text is put together from includes and how a material's colour is stored. The
 * include tests pass ShaderSource a lookup in place of a disk, where null means that there is no
 * such file.
 */
namespace Pelagor.Engine.Tests.Rendering;

public sealed class ShaderTests
{
    [Fact]
    public void An_include_is_taken_in_once_and_lines_keep_their_numbers()
    {
        var files = new Dictionary<string, string>
        {
            ["Rock"] = "#include \"Light\"\r\n#include \"Fog\"\r\nrock",
            ["Light"] = "#include \"Fog\"\nlight",
            ["Fog"] = "#include \"Rock\"\nfog",
        };

        var source = new ShaderSource("Rock", files.GetValueOrDefault);

        var lines = source.Text.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // The includes form a ring: Rock takes Light, Light takes Fog, and Fog's request for Rock
        // adds nothing, so the deepest text comes out first.
        Assert.Equal(["fog", "light", "rock"], lines.Where(line => !line.StartsWith('#')));
        // "rock" is the third line of its own file, and Rock has index 0 in Files.
        Assert.Equal("#line 3 0", lines[^2]);
        Assert.Equal(["Rock", "Light", "Fog"], source.Files);
    }

    [Fact]
    public void A_missing_include_names_both_files()
    {
        var error = Assert.Throws<FileNotFoundException>(
            () => new ShaderSource("Rock", path => path == "Rock" ? "#include \"Fog\"" : null));

        Assert.Contains("'Fog'", error.Message);
        Assert.Contains("'Rock'", error.Message);
    }

    [Fact]
    public void A_colour_reads_back_as_given_and_reaches_the_shader_linear_with_a_glow_keeping_its_hue()
    {
        var glow = new Color(3f, 1.5f, 0f);
        var material = Material.Unlit(glow);
        material.Copy().Color = Color.Black;

        Assert.Equal(glow, material.Color);
        Assert.True(material.TryGetUniform(ShaderProperty.Color, out var linear));
        // Divided by its largest part, 3, the colour is (1, 0.5, 0); 0.5 in sRGB is about 0.214
        // linear, and the 3 is multiplied back in afterwards.
        Assert.True(Vector4.Distance(new Vector4(3f, 3f * 0.214f, 0f, 1f), linear) < 1e-3f);
    }
}
