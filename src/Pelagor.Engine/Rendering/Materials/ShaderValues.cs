using System.Runtime.InteropServices;

namespace Pelagor.Engine;

/// <summary>
/// Values for a shader's uniforms. A draw takes each from the renderer's overrides, else the material, else
/// <see cref="Global"/>, else the initial value in the GLSL. Colours reach the shader in linear light; vectors as they are.
/// </summary>
public class ShaderValues
{
    private readonly List<Entry> _entries = [];

    /// <summary>Seen by every shader.</summary>
    public static ShaderValues Global { get; } = new();

    public bool IsEmpty => _entries.Count == 0;

    public IEnumerable<Texture> Textures => _entries.Select(entry => entry.Texture).OfType<Texture>();

    public bool Has(ShaderProperty property) => IndexOf(property) >= 0;

    public void Set(ShaderProperty property, float value) => Set(property, new Vector4(value));

    public void Set(ShaderProperty property, Vector4 value) => Store(new Entry(property, value, value, null));

    public void Set(ShaderProperty property, Color color) =>
        Store(new Entry(property, new Vector4(color.R, color.G, color.B, color.A), color.ToLinear(), null));

    /// <summary>Null takes the texture away.</summary>
    public void Set(ShaderProperty property, Texture? texture)
    {
        if (texture is null)
            Remove(property);
        else
            Store(new Entry(property, default, default, texture));
    }

    public float GetFloat(ShaderProperty property, float fallback = 0f) => GetVector(property, new Vector4(fallback)).X;

    public Vector4 GetVector(ShaderProperty property, Vector4 fallback = default) =>
        IndexOf(property) is >= 0 and var index ? _entries[index].Given : fallback;

    public Color GetColor(ShaderProperty property, Color fallback = default)
    {
        var value = GetVector(property, new Vector4(fallback.R, fallback.G, fallback.B, fallback.A));
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    public Texture? GetTexture(ShaderProperty property) => IndexOf(property) is >= 0 and var index ? _entries[index].Texture : null;

    /// <summary>The value as the shader receives it.</summary>
    public bool TryGetUniform(ShaderProperty property, out Vector4 value)
    {
        var index = IndexOf(property);
        value = index >= 0 ? _entries[index].Uniform : default;
        return index >= 0;
    }

    public void Remove(ShaderProperty property)
    {
        if (IndexOf(property) is >= 0 and var index)
            _entries.RemoveAt(index);
    }

    public void Clear() => _entries.Clear();

    /// <summary>Takes over every value of <paramref name="other"/>, and keeps its own where that has none.</summary>
    public void SetAll(ShaderValues other)
    {
        foreach (var entry in other._entries)
            Store(entry);
    }

    /// <summary>Whether both were given the same values in the same order, so that their draws can be merged.</summary>
    internal static bool Match(ShaderValues? a, ShaderValues? b) =>
        a == b || (a is not null && b is not null
            && CollectionsMarshal.AsSpan(a._entries).SequenceEqual(CollectionsMarshal.AsSpan(b._entries)));

    private void Store(Entry entry)
    {
        if (IndexOf(entry.Property) is >= 0 and var index)
            _entries[index] = entry;
        else
            _entries.Add(entry);
    }

    private int IndexOf(ShaderProperty property)
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i].Property == property)
                return i;
        }

        return -1;
    }

    private readonly record struct Entry(ShaderProperty Property, Vector4 Given, Vector4 Uniform, Texture? Texture);
}
