namespace Pelagor.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    /// <inheritdoc cref="Add{T}(T)"/>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component. On an active object its create and enable hooks run inside this call.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Owner is not null || !IsAlive)
            throw new InvalidOperationException($"{component.GetType().Name} cannot be added to \"{Name}\".");

        component.Owner = this;
        _components.Add(component);
        if (!IsTemplate)
            SceneIndex.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>The first component of a type or interface on this object.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>A component that the object cannot do without.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"\"{this}\" has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? FindUp<T>() where T : class => Get<T>() ?? Parent?.FindUp<T>();

    /// <summary>Searches this object, then its descendants depth first, skipping switched-off branches unless asked.</summary>
    public T? FindDown<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in _children)
        {
            if ((includeInactive || child._active) && child.FindDown<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <inheritdoc cref="FindDown"/>
    public List<T> FindAllDown<T>(bool includeInactive = false) where T : class => FindAllDown(new List<T>(), includeInactive);

    /// <summary>Refills a caller's list, for searches that repeat.</summary>
    public List<T> FindAllDown<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        Collect(results, includeInactive);
        return results;
    }

    internal void Bury(Component component)
    {
        component.Bury();
        _components.Remove(component);
    }

    private void Collect<T>(List<T> results, bool includeInactive) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                results.Add(match);
        }

        foreach (var child in _children)
        {
            if (includeInactive || child._active)
                child.Collect(results, includeInactive);
        }
    }
}
