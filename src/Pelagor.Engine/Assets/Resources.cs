namespace Pelagor.Engine;

/// <summary>Authored things by path. Each is made on first use and then shared for the rest of the run.</summary>
public static class Resources
{
    private static readonly Dictionary<string, Entry> Entries = [];
    private static readonly Dictionary<string, Func<string, object>> Loaders = [];
    private static readonly HashSet<string> Misses = [];

    /// <summary>The unknown paths that were asked for in this run. Most callers fall back without a word, so checks look here.</summary>
    public static IReadOnlyCollection<string> Missed => Misses;

    /// <summary>Adds a resource made by code, replacing any other of that path.</summary>
    public static void Register(string path, Func<object> make) => Entries[path] = new Entry { Make = make };

    /// <summary>Adds an object template; see <see cref="Scene.BuildTemplate"/>.</summary>
    public static void RegisterTemplate(string path, Func<SceneObject> build) => Register(path, () => Scene.BuildTemplate(build));

    /// <summary>Says how files with an extension such as ".svg" are read. The loader is given the file's full name.</summary>
    public static void RegisterLoader(string extension, Func<string, object> load) => Loaders[extension] = load;

    /// <summary>
    /// Adds every file below a folder, under its relative path without the extension. A JSON file is read as the record type
    /// that is asked for, and any file can be read as a string. Files that differ only by extension are asked for with it.
    /// </summary>
    public static void Mount(string folder)
    {
        if (!Directory.Exists(folder))
            throw new ContentException($"The content folder {folder} is missing.");

        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var path = Path.GetRelativePath(folder, file).Replace('\\', '/');
            Entries[path] = new Entry { File = file, IsAlias = true };
            Entries[Path.ChangeExtension(path, null)] = new Entry { File = file };
        }
    }

    public static void Remove(string path) => Entries.Remove(path);

    public static bool Exists(string path) => Entries.ContainsKey(path);

    /// <summary>The paths that begin with a prefix, sorted.</summary>
    public static List<string> Paths(string prefix = "") =>
    [
        .. Entries.Where(entry => !entry.Value.IsAlias && entry.Key.StartsWith(prefix, StringComparison.Ordinal))
            .Select(entry => entry.Key).Order(StringComparer.Ordinal),
    ];

    /// <summary>The resource, or null when the path is unknown. Asking a template for a component gives the one on its root.</summary>
    /// <exception cref="ContentException">The resource is broken, or is of another type.</exception>
    public static T? Load<T>(string path) where T : class => (T?)Load(path, typeof(T));

    /// <summary>A resource that the caller cannot do without.</summary>
    public static T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new ContentException($"There is no resource \"{path}\".");

    internal static void Reset()
    {
        Entries.Clear();
        Loaders.Clear();
        Misses.Clear();
    }

    internal static object? Load(string path, Type type)
    {
        if (!Entries.TryGetValue(path, out var entry))
        {
            Misses.Add(path);
            return null;
        }

        if (type == typeof(string) && entry.File is not null)
            return entry.Text ??= File.ReadAllText(entry.File);

        if (entry.Value is null)
            Make(path, entry, type);
        if (type.IsInstanceOfType(entry.Value))
            return entry.Value;

        return (entry.Value as SceneObject)?.Components.FirstOrDefault(type.IsInstanceOfType)
            ?? throw new ContentException($"The resource \"{path}\" is no {type.Name}.");
    }

    private static void Make(string path, Entry entry, Type type)
    {
        if (entry.IsBeingMade)
            throw new ContentException($"The resource \"{path}\" needs itself in order to be made.");

        entry.IsBeingMade = true;
        try
        {
            if (entry.File is null)
                entry.Value = entry.Make!();
            else if (Loaders.TryGetValue(Path.GetExtension(entry.File), out var load))
                entry.Value = load(entry.File);
            else
                ReadRecord(path, entry, type);

            if (entry.Value is Asset { Name: "" } asset)
                asset.Name = NameOf(path);
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            throw new ContentException($"{entry.File ?? path}: {exception.Message}", exception);
        }
        finally
        {
            entry.IsBeingMade = false;
        }
    }

    private static void ReadRecord(string path, Entry entry, Type type)
    {
        // The record is shared before it is filled, so that records may refer to each other.
        entry.Value = Activator.CreateInstance(type)!;
        if (entry.Value is Asset asset)
            asset.Name = NameOf(path);
        try
        {
            new RecordReader(entry.File!).Fill(entry.Value, File.ReadAllText(entry.File!));
        }
        catch
        {
            entry.Value = null;
            throw;
        }
    }

    private static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    private sealed class Entry
    {
        public Func<object>? Make { get; init; }
        public string? File { get; init; }
        public bool IsAlias { get; init; }
        public object? Value { get; set; }
        public string? Text { get; set; }
        public bool IsBeingMade { get; set; }
    }
}
