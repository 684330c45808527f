/*
 * Turns a shader and a set of options into a linked OpenGL program, built at the first request and
 * kept. Get looks up the exact pair and leaves a miss to Build, which drops the options that the
 * text does not mention and either compiles or asks Get again with the smaller set. Failures are
 * stored as null beside the successes, so neither a missing file nor a broken shader is tried
 * twice.
 */
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;
using Shader = Pelagor.Engine.Shader;

namespace Pelagor.Desktop.Graphics;

/// <summary>Switches in a shader's text: each is defined there under its name in capitals, as in SMOOTH_EDGES.</summary>
[Flags]
public enum ShaderOptions
{
    None = 0,
    Skinned = 1 << 0,
    Textured = 1 << 1,
    Premultiplied = 1 << 2,
    Cutout = 1 << 3,
    Blended = 1 << 4,
    Additive = 1 << 5,
    BrightPass = 1 << 6,
    SmoothEdges = 1 << 7,
    Transparent = 1 << 8,
    OneLamp = 1 << 9,
    ThreeLamps = 1 << 10,
    SixLamps = 1 << 11,
    Masked = 1 << 12,
}

/// <summary>Compiles each variant of a shader once. A file holds both stages; VERTEX is defined for the first.</summary>
public sealed partial class ProgramCache(GlDevice device)
{
    private readonly Dictionary<(Shader, ShaderOptions), GlProgram?> _programs = [];
    private readonly Dictionary<Shader, ShaderSource?> _sources = [];

    /// <summary>
    /// Matches the empty spot before each capital except at the very start, so BrightPass becomes
    /// Bright_Pass and then BRIGHT_PASS. Renaming an option therefore renames its macro.
    /// </summary>
    [GeneratedRegex("(?<=.)(?=[A-Z])")]
    private static partial Regex WordBreak { get; }

    /// <summary>Null for a shader that does not compile: the error is logged once, and what uses it is not drawn.</summary>
    public GlProgram? Get(Shader shader, ShaderOptions options = ShaderOptions.None)
    {
        if (!_programs.TryGetValue((shader, options), out var program))
            _programs[(shader, options)] = program = Build(shader, options);

        return program;
    }

    /// <summary>The options that a shader's text mentions. Variants that differ only in others are one program.</summary>
    internal ShaderOptions Narrow(Shader shader, ShaderOptions options)
    {
        // A missing source counts as empty text and narrows to None. The search is for a plain
        // substring, so a longer word that contains the name keeps the option too.
        var text = SourceOf(shader)?.Text ?? "";
        return Each(options).Where(option => text.Contains(MacroOf(option))).Aggregate(ShaderOptions.None, (all, one) => all | one);
    }

    /// <summary>
    /// None is left out, as its zero never passes the test.
    /// </summary>
    private static IEnumerable<ShaderOptions> Each(ShaderOptions options) =>
        Enum.GetValues<ShaderOptions>().Where(option => (options & option) != 0);

    private static string MacroOf(ShaderOptions option) => WordBreak.Replace(option.ToString(), "_").ToUpperInvariant();

    private ShaderSource? SourceOf(Shader shader)
    {
        if (_sources.TryGetValue(shader, out var source))
            return source;

        try
        {
            source = new ShaderSource(shader.Path, Resources.Load<string>);
        }
        catch (FileNotFoundException missing)
        {
            Log.Error(missing.Message);
        }

        // A null is stored as well, so a missing file is logged once and not for each set of
        // options.
        return _sources[shader] = source;
    }

    private GlProgram? Build(Shader shader, ShaderOptions options)
    {
        if (SourceOf(shader) is not { } source)
            return null;

        // If the text mentions SKINNED but not MASKED, Skinned | Masked goes back through Get as
        // Skinned, and both keys end up with one program. The second round narrows to the same
        // set, so the recursion stops there.
        var used = Narrow(shader, options);
        return used == options ? Compile(shader, source, options) : Get(shader, used);
    }

    private GlProgram? Compile(Shader shader, ShaderSource source, ShaderOptions options)
    {
        var gl = device.Gl;
        var defines = string.Concat(Each(options).Select(option => $"#define {MacroOf(option)}\n"));
        var handle = gl.CreateProgram();
        var messages = Attach(handle, ShaderType.VertexShader, "#define VERTEX\n" + defines + source.Text)
            + Attach(handle, ShaderType.FragmentShader, defines + source.Text);
        gl.LinkProgram(handle);
        // A stage that failed to compile also fails the link, so this one check covers both
        // stages.
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) != 0)
            return new GlProgram(device, handle);

        var files = string.Join(", ", source.Files.Select((file, index) => $"{index} = {file}.glsl"));
        Log.Error($"Shader '{shader.Path}.glsl' does not compile ({files}):\n{messages}{gl.GetProgramInfoLog(handle)}");
        gl.DeleteProgram(handle);
        return null;
    }

    /// <returns>The compiler's messages.</returns>
    private string Attach(uint program, ShaderType stage, string text)
    {
        var gl = device.Gl;
        var handle = gl.CreateShader(stage);
        // GLSL wants #version ahead of all other code, so it is put before the defines here.
        gl.ShaderSource(handle, "#version 330 core\n" + text);
        gl.CompileShader(handle);
        var messages = gl.GetShaderInfoLog(handle);
        gl.AttachShader(program, handle);
        // An attached shader is only marked for deletion, and goes when its program does.
        gl.DeleteShader(handle);
        return messages;
    }
}
