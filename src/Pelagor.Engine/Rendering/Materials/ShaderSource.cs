using System.Text;
using System.Text.RegularExpressions;

namespace Pelagor.Engine;

/// <summary>The text of a shader with each <c>#include "resource path"</c> replaced by that file, which is taken in only once.</summary>
public sealed partial class ShaderSource
{
    private readonly List<string> _files = [];
    private readonly StringBuilder _text = new();
    private readonly Func<string, string?> _read;

    /// <exception cref="FileNotFoundException">The shader or one of its includes does not exist.</exception>
    public ShaderSource(string path, Func<string, string?> read)
    {
        _read = read;
        Append(path, includedFrom: null);
    }

    public string Text => _text.ToString();

    /// <summary>The compiler's messages name a file by its index here.</summary>
    public IReadOnlyList<string> Files => _files;

    [GeneratedRegex("""^\s*#include\s+"(.+)"\s*$""")]
    private static partial Regex Include { get; }

    private void Append(string path, string? includedFrom)
    {
        var text = _read(path) ?? throw new FileNotFoundException(
            includedFrom is null ? $"Shader '{path}' is missing." : $"Shader '{path}' is missing; '{includedFrom}' includes it.");
        var file = _files.Count;
        _files.Add(path);
        _text.AppendLine($"#line 1 {file}");
        foreach (var (index, line) in text.Split('\n').Index())
        {
            if (Include.Match(line) is not { Success: true } include)
            {
                _text.AppendLine(line.TrimEnd());
                continue;
            }

            if (!_files.Contains(include.Groups[1].Value))
                Append(include.Groups[1].Value, path);

            _text.AppendLine($"#line {index + 2} {file}");
        }
    }
}
