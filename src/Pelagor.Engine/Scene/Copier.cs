/*
 * Duplicates a scene subtree in two passes. CopyTree first builds the objects and components of
 * the copy under an inactive root and records each source with its twin in _copies. CopyFields
 * then fills the components, by which time a reference to any part of the subtree can be looked
 * up. The public Copy overloads set the root's active flag last, so hooks meet finished fields and
 * the final pose. A Copier holds the state of one copy, so each call makes a new one.
 */
using System.Collections;
using System.Reflection;

namespace Pelagor.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Copies the subtree with its local pose, its active flags and its authored fields (see <see cref="AuthoredAttribute"/>).
    /// References into the subtree point into the copy. The copy's hooks run once it is whole.
    /// </summary>
    public SceneObject Copy(SceneObject? parent = null)
    {
        var copy = new Copier().Copy(this, parent);
        copy.Active = Active;
        return copy;
    }

    /// <summary>Copies the subtree to a world pose, which its create hooks already see.</summary>
    public SceneObject Copy(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = new Copier().Copy(this, parent);
        copy.Position = position;
        copy.Rotation = rotation;
        copy.Active = Active;
        return copy;
    }
}

/// <summary>Makes one inactive copy of a subtree.</summary>
internal sealed class Copier
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];
    private static readonly Func<object, object> ShallowClone = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Compared by reference, so that two sources which count as equal still get separate twins.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> _components = [];

    public SceneObject Copy(SceneObject source, SceneObject? parent)
    {
        var root = CopyTree(source, parent, active: false);
        foreach (var component in _components)
            CopyFields(component, _copies[component]);
        return root;
    }

    /// <summary>A component's authored fields; for the data it holds, every field.</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldsByType.TryGetValue(type, out var known))
            return known;

        var isComponent = typeof(Component).IsAssignableFrom(type);
        var fields = new List<FieldInfo>();
        // Reflection leaves a base class's private fields out of a derived type's list, so each
        // level is asked for its own.
        for (var level = type; level is not null; level = level.BaseType)
            fields.AddRange(level.GetFields(OwnFields).Where(f => !isComponent || f.IsPublic || f.IsDefined(typeof(AuthoredAttribute))));
        return FieldsByType[type] = [.. fields];
    }

    private SceneObject CopyTree(SceneObject source, SceneObject? parent, bool active)
    {
        // Taken first, in case the copy is being made under the source itself.
        var children = source.Children.ToArray();
        var copy = new SceneObject(source.Name, parent, active)
        {
            Layer = source.Layer,
            LocalPosition = source.LocalPosition,
            LocalRotation = source.LocalRotation,
            LocalScale = source.LocalScale,
        };
        _copies[source] = copy;

        foreach (var component in source.Components)
        {
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            // Set by hand, because the switch is stored in a private, unmarked field that FieldsOf
            // passes over.
            twin.Enabled = component.Enabled;
            _copies[component] = copy.Add(twin);
            _components.Add(component);
        }

        foreach (var child in children)
            CopyTree(child, copy, child.Active);
        return copy;
    }

    /// <summary>
    /// A struct arrives boxed and SetValue writes into that box, so callers must use the returned
    /// target.
    /// </summary>
    private object CopyFields(object source, object target)
    {
        foreach (var field in FieldsOf(source.GetType()))
            field.SetValue(target, CopyValue(field.GetValue(source)));
        return target;
    }

    private object? CopyValue(object? value)
    {
        if (value is null or string or Enum || value.GetType().IsPrimitive)
            return value;
        // Tested before the cases by type: an object or component of the subtree becomes its twin,
        // while one outside is not found here and, unless its type is marked as authored, stays
        // shared.
        if (_copies.TryGetValue(value, out var copy))
            return copy;

        var type = value.GetType();
        // Arrays and lists are duplicated item by item: a list of two components of the subtree
        // becomes a new list of their two twins. A dictionary gets a new table with the same keys
        // and values. Other classes stay shared unless marked as authored.
        return value switch
        {
            Array array => CopyItems((IList)array.Clone()),
            IList when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) =>
                CopyItems((IList)Activator.CreateInstance(type, value)!),
            IDictionary => Activator.CreateInstance(type, value),
            _ when type.IsValueType || type.IsDefined(typeof(AuthoredAttribute)) => CopyFields(value, ShallowClone(value)),
            _ => value,
        };
    }

    private IList CopyItems(IList items)
    {
        for (var i = 0; i < items.Count; i++)
            items[i] = CopyValue(items[i]);
        return items;
    }
}
