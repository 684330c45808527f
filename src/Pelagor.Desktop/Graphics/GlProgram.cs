/*
 * Wraps a linked program and finds its uniforms by asking OpenGL, so that callers can set them by
 * property. The constructor sorts them into samplers, each tied to a texture unit for good, and
 * single floats or vectors, whose last value is remembered; other uniforms can be reached only by
 * Location. Use has to come before anything is set. A pass then sets properties one by one with
 * Set and BindTexture, or Apply fills them all from a material.
 */
using Silk.NET.OpenGL;

namespace Pelagor.Desktop.Graphics;

/// <summary>A linked shader, which knows the uniforms that materials can set.</summary>
public sealed unsafe class GlProgram
{
    private readonly GlDevice _device;
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly Dictionary<string, int> _locations = [];
    private readonly List<ValueSlot> _values = [];

    /// <summary>The index is the texture unit.</summary>
    private readonly List<ShaderProperty> _samplers = [];

    internal GlProgram(GlDevice device, uint handle)
    {
        (_device, _gl, _handle) = (device, device.Gl, handle);
        // Discover assigns texture units with Uniform1, which acts on the program in use.
        Use();
        // OpenGL answers uint.MaxValue when the program has no such block, and then there is
        // nothing to bind.
        if (_gl.GetUniformBlockIndex(handle, ViewBlock.Name) is var block and not uint.MaxValue)
            _gl.UniformBlockBinding(handle, block, ViewBlock.Binding);

        for (var i = 0u; i < _gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms); i++)
            Discover(_gl.GetActiveUniform(handle, i, out var length, out var type), length, type);
    }

    public void Use() => _gl.UseProgram(_handle);

    /// <summary>-1 where the program has no such uniform, which OpenGL takes as "ignore".</summary>
    public int Location(string uniform) => _locations.GetValueOrDefault(uniform, -1);

    /// <summary>Sets a float or vector uniform of the program in use.</summary>
    public void Set(ShaderProperty property, Vector4 value)
    {
        // A property that the program lacks matches no slot and is ignored, so callers need not
        // know which variant they hold.
        foreach (var slot in _values)
        {
            if (slot.Property == property)
                Send(slot, value);
        }
    }

    public void BindTexture(ShaderProperty sampler, uint texture)
    {
        if (_samplers.IndexOf(sampler) is >= 0 and var unit)
            _device.BindTexture(unit, texture);
    }

    /// <summary>Gives every uniform its value for one draw, so that none is left over from the last.</summary>
    internal void Apply(Material material, ShaderValues? overrides)
    {
        // The first source that has the property wins: overrides, then the material, then the
        // global values, then the value the program started with. If the material and the global
        // values both have it, the global one is not even asked for.
        foreach (var slot in _values)
        {
            var property = slot.Property;
            if ((overrides is null || !overrides.TryGetUniform(property, out var value))
                && !material.TryGetUniform(property, out value) && !ShaderValues.Global.TryGetUniform(property, out value))
                value = slot.Initial;

            Send(slot, value);
        }

        for (var unit = 0; unit < _samplers.Count; unit++)
            _device.Textures.Bind(unit, FindTexture(_samplers[unit], material, overrides) ?? Engine.Texture.White);
    }

    internal static Engine.Texture? FindTexture(ShaderProperty property, Material material, ShaderValues? overrides) =>
        overrides?.GetTexture(property) ?? material.GetTexture(property) ?? ShaderValues.Global.GetTexture(property);

    private void Discover(string name, int length, UniformType type)
    {
        var location = _gl.GetUniformLocation(_handle, name);
        // Members of a uniform block are listed as active too, but have no location of their own.
        if (location < 0)
            return;

        // OpenGL reports an array by its first element, so "uItems[0]" is stored as "uItems".
        _locations[name.Replace("[0]", "")] = location;
        if (type == UniformType.Sampler2D)
        {
            // The count before adding is the index the sampler is about to get, which keeps unit
            // and list position equal.
            _gl.Uniform1(location, _samplers.Count);
            _samplers.Add(name);
        }
        else if (length == 1 && type is UniformType.Float or UniformType.FloatVec2 or UniformType.FloatVec3 or UniformType.FloatVec4)
        {
            // GetUniform writes only as many floats as the type has, and the rest stay zero.
            var initial = Vector4.Zero;
            _gl.GetUniform(_handle, location, (float*)&initial);
            _values.Add(new ValueSlot(name, location, type, initial));
        }
    }

    private void Send(ValueSlot slot, Vector4 value)
    {
        // A program keeps its uniforms while others are in use, so an unchanged value need not be
        // sent again.
        if (value == slot.Current)
            return;

        slot.Current = value;
        switch (slot.Type)
        {
            case UniformType.Float:
                _gl.Uniform1(slot.Location, value.X);
                break;
            case UniformType.FloatVec2:
                _gl.Uniform2(slot.Location, value.X, value.Y);
                break;
            case UniformType.FloatVec3:
                _gl.Uniform3(slot.Location, value.X, value.Y, value.Z);
                break;
            default:
                _gl.Uniform4(slot.Location, value.X, value.Y, value.Z, value.W);
                break;
        }
    }

    private sealed record ValueSlot(ShaderProperty Property, int Location, UniformType Type, Vector4 Initial)
    {
        /// <summary>
        /// What OpenGL holds now, as long as the uniform is changed only through Send.
        /// </summary>
        public Vector4 Current { get; set; } = Initial;
    }
}
