/*
 * Walks parsed JSON and a target object side by side, finding each member by reflection under its
 * exact name. The private Fill goes through an object's entries and hands each value to Read,
 * which converts it, loads another resource, or comes back to Fill or ReadList for nested data.
 * The path of the current field travels down these calls, so that Read can turn a failure into a
 * ContentException that names the file and the field.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Pelagor.Engine;

/// <summary>
/// Reads authored JSON strictly into public fields and settable properties. Vectors and rectangles are arrays of numbers, colours
/// that or "#RRGGBB", enumerations names, and a string where an object is expected is the path of another resource.
/// Where the field's type is abstract, the object names its class in "$type".
/// </summary>
internal sealed class RecordReader(string file)
{
    private const string TypeKey = "$type";

    /// <summary>
    /// Duplicate names fail the parse, so no entry can silently overwrite an earlier one.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    /// <summary>
    /// Fills the record in place, so a reference to it that was handed out beforehand stays good.
    /// Malformed JSON throws here without the file's name, which the caller has to add.
    /// </summary>
    public void Fill(object record, string json)
    {
        using var document = JsonDocument.Parse(json, Options);
        Fill(record, document.RootElement, "");
    }

    private static float[] Numbers(JsonElement json, int count) => json.GetArrayLength() == count
        ? [.. json.EnumerateArray().Select(item => item.GetSingle())]
        : throw new FormatException($"expected {count} numbers");

    private static Color ReadColor(JsonElement json)
    {
        if (json.ValueKind == JsonValueKind.String)
            return Color.TryParse(json.GetString(), out var color) ? color : throw new FormatException("expected #RRGGBB or #RRGGBBAA");

        // Three numbers leave alpha at 1; any other length must be four, so an array of two fails
        // with "expected 4 numbers".
        var c = Numbers(json, json.GetArrayLength() == 3 ? 3 : 4);
        return new Color(c[0], c[1], c[2], c.Length > 3 ? c[3] : 1f);
    }

    /// <summary>
    /// Null means that the type is not a plain one, and Read then goes by the kind of JSON. An Int2
    /// drops fractions: [2.7, 3] gives (2, 3).
    /// </summary>
    private static object? ReadPlainValue(JsonElement json, Type type) => type switch
    {
        _ when type == typeof(string) => json.GetString(),
        _ when type == typeof(bool) => json.GetBoolean(),
        _ when type == typeof(int) => json.GetInt32(),
        _ when type == typeof(float) => json.GetSingle(),
        _ when type == typeof(double) => json.GetDouble(),
        _ when type == typeof(Vector2) => new Vector2(Numbers(json, 2)),
        _ when type == typeof(Vector3) => new Vector3(Numbers(json, 3)),
        _ when type == typeof(Vector4) => new Vector4(Numbers(json, 4)),
        _ when type == typeof(Int2) && Numbers(json, 2) is var n => new Int2((int)n[0], (int)n[1]),
        _ when type == typeof(Rect) && Numbers(json, 4) is var n => new Rect(n[0], n[1], n[2], n[3]),
        _ when type == typeof(Color) => ReadColor(json),
        { IsEnum: true } => Enum.Parse(type, json.GetString()!),
        _ => null,
    };

    private static Type ClassOf(JsonElement json, Type type)
    {
        if (!type.IsAbstract)
            return type;

        var name = json.TryGetProperty(TypeKey, out var given) ? given.GetString() : null;
        // Only the assembly that declares the abstract type is searched, by simple class name. A
        // missing "$type" leaves the name null, which matches nothing and so throws.
        return Array.Find(type.Assembly.GetTypes(), candidate => candidate.Name == name && candidate.IsSubclassOf(type))
            ?? throw new FormatException($"\"{TypeKey}\" must name a kind of {type.Name}");
    }

    private object Fill(object target, JsonElement json, string path)
    {
        var type = target.GetType();
        foreach (var entry in json.EnumerateObject())
        {
            // A "$type" that names another class than the one made is not skipped, and fails below
            // as an unknown field.
            if (entry.NameEquals(TypeKey) && entry.Value.ValueEquals(type.Name))
                continue;

            var at = path.Length == 0 ? entry.Name : $"{path}.{entry.Name}";
            if (target is IDictionary table)
                table[entry.Name] = Read(entry.Value, type.GenericTypeArguments[1], null, at);
            else if (type.GetField(entry.Name, BindingFlags.Instance | BindingFlags.Public) is { } field)
                field.SetValue(target, Read(entry.Value, field.FieldType, field.GetValue(target), at));
            else if (type.GetProperty(entry.Name) is { SetMethod.IsPublic: true } property)
                property.SetValue(target, Read(entry.Value, property.PropertyType, property.GetValue(target), at));
            else
                throw new ContentException($"{file}, field \"{at}\": {type.Name} has no such field.");
        }

        (target as Asset)?.OnLoaded();
        // A struct arrives boxed and only the box has been changed, so the caller must store what
        // is returned.
        return target;
    }

    /// <param name="current">The field's default. A value record starts from it, so that a file names only what differs.</param>
    private object? Read(JsonElement json, Type type, object? current, string path)
    {
        try
        {
            if (json.ValueKind == JsonValueKind.Null && (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null))
                return null;

            type = Nullable.GetUnderlyingType(type) ?? type;
            // A class is made anew, and its field's default is dropped; only a struct keeps its
            // current values. A resource loaded here may still be half filled when records refer
            // to each other in a circle.
            return ReadPlainValue(json, type) ?? json.ValueKind switch
            {
                JsonValueKind.String => Resources.Load(json.GetString()!, type)
                    ?? throw new FormatException($"there is no resource \"{json.GetString()}\""),
                JsonValueKind.Array => ReadList(json, type, path),
                _ => Fill((type.IsValueType ? current : null) ?? Activator.CreateInstance(ClassOf(json, type))!, json, path),
            };
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            // A ContentException from deeper down passes unchanged, so the message keeps the
            // innermost path, such as "waves[2].speed".
            throw new ContentException($"{file}, field \"{path}\": {exception.Message}", exception);
        }
    }

    private object ReadList(JsonElement json, Type type, string path)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments.Single();
        var items = Array.CreateInstance(itemType, json.GetArrayLength());
        var index = 0;
        foreach (var item in json.EnumerateArray())
            items.SetValue(Read(item, itemType, null, $"{path}[{index}]"), index++);
        // The array itself serves for array fields and for interfaces it implements; another type,
        // such as List, is built from it through its constructor.
        return type.IsInstanceOfType(items) ? items : Activator.CreateInstance(type, [items])!;
    }
}
