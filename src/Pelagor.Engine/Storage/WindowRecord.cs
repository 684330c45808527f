using System.Text.Json;

namespace Pelagor.Engine;

/// <summary>
/// How the window was left, in a small file of its own beside the save (<c>window.json</c>), never in the save: the save may be a
/// link that several folders share, and a damaged record must cost nothing but the window's place. A record that cannot be read, or
/// that no window could have, is passed over with one line in the log and written anew.
/// </summary>
public static class WindowRecord
{
    public const string FileName = "window.json";

    /// <summary>Far beyond any display: a window so large, or so far away, was never on one.</summary>
    public const int Farthest = 1 << 16;

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>Far above any record that the game writes.</summary>
    public const int MaxSize = 4096;

    /// <summary>
    /// The window as it was left; null at a first start or when the record is of no use (which is logged). What is no file, such as a
    /// pipe, a device or a folder, is set aside, so that the record can be written anew.
    /// </summary>
    public static WindowState? Read(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return GameFiles.ReadText(path, MaxSize) is { } text ? Parse(text, out var fault) ?? PassOver(fault) : null;
        }
        catch (InvalidDataException exception) when (DamagedFile.EndingOf(exception) is not null)
        {
            return PassOver($"{exception.Message}; it is kept as {SetAside(path)}");
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException)
        {
            return PassOver(exception.Message);
        }
    }

    /// <summary>A failure is logged; the window's place is not worth a stop.</summary>
    public static void Write(string folder, WindowState state)
    {
        try
        {
            SafeWrite.Replace(Path.Combine(folder, FileName), Format(state));
        }
        catch (IOException exception)
        {
            Log.Warning($"The window's place could not be kept: {exception.Message}");
        }
    }

    public static string Format(WindowState state) =>
        JsonSerializer.Serialize(
            new Dictionary<string, object>
            {
                ["x"] = state.Window.X,
                ["y"] = state.Window.Y,
                ["width"] = state.Window.Width,
                ["height"] = state.Window.Height,
                ["maximised"] = state.Maximised,
                ["fullscreen"] = state.Fullscreen,
            },
            Indented);

    /// <summary>The state in the text, or null with what is wrong with it.</summary>
    public static WindowState? Parse(string text, out string fault)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return Fails("it is no JSON object", out fault);

            if (Whole(root, "x", -Farthest, Farthest, out fault) is not { } x
                || Whole(root, "y", -Farthest, Farthest, out fault) is not { } y
                || Whole(root, "width", 1, Farthest, out fault) is not { } width
                || Whole(root, "height", 1, Farthest, out fault) is not { } height
                || Truth(root, "maximised", out fault) is not { } maximised
                || Truth(root, "fullscreen", out fault) is not { } fullscreen)
                return null;

            fault = "";
            return new WindowState(new ScreenRect(x, y, width, height), maximised, fullscreen);
        }
        catch (JsonException exception)
        {
            return Fails($"it is no JSON: {exception.Message}", out fault);
        }
    }

    private static int? Whole(JsonElement root, string name, int least, int most, out string fault)
    {
        fault = "";
        if (!root.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number))
            return Fails<int>($"\"{name}\" is no whole number", out fault);

        return number >= least && number <= most ? number : Fails<int>($"\"{name}\" is {number}", out fault);
    }

    private static bool? Truth(JsonElement root, string name, out string fault)
    {
        fault = "";
        return root.TryGetProperty(name, out var value) && value.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? value.GetBoolean()
            : Fails<bool>($"\"{name}\" is neither true nor false", out fault);
    }

    private static WindowState? Fails(string why, out string fault)
    {
        fault = why;
        return null;
    }

    private static T? Fails<T>(string why, out string fault)
        where T : struct
    {
        fault = why;
        return null;
    }

    private static string SetAside(string path)
    {
        try
        {
            return GameFiles.SetAside(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"it was, since it could not be moved: {exception.Message}";
        }
    }

    private static WindowState? PassOver(string fault)
    {
        Log.Warning($"The window's record is of no use ({fault}): the window opens as at a first start, and the record is written anew.");
        return null;
    }
}
