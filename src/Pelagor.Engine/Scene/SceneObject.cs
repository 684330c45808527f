namespace Pelagor.Engine;

/// <summary>A named node of the scene's tree, with a transform and components.</summary>
public sealed partial class SceneObject
{
    // Components whose hooks are due. Hooks may activate other objects, so each call works on its own stretch at the end.
    private static readonly List<Component> Waking = [];
    private static int _lastId;

    private readonly List<SceneObject> _children = [];
    private bool _active;

    public SceneObject(string name, SceneObject? parent = null, bool active = true)
    {
        Name = name;
        Id = ++_lastId;
        Parent = parent;
        IsTemplate = parent?.IsTemplate ?? Scene.IsBuildingTemplate;
        _active = active;
        IsActiveInScene = ShouldBeActive;
        Siblings?.Add(this);
        if (!IsTemplate)
            Scene.ObjectCount++;
    }

    public string Name { get; set; }

    /// <summary>Unique in a run and the same on a replay; a source of per-object variety.</summary>
    public int Id { get; }

    /// <summary>0 to 31. Cameras and physics queries choose objects by a mask of layers.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>In per-frame code index it: <c>foreach</c> over the interface allocates.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>True for objects outside the scene that exist to be copied.</summary>
    public bool IsTemplate { get; }

    /// <summary>False once destroyed. Test a kept reference with <c>x is { IsAlive: true }</c>.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>The object's own switch. It acts at once, on the whole subtree.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;

            _active = value;
            RefreshActivity([this]);
        }
    }

    /// <summary>True when it and all its ancestors are active, and it is no template.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>The place among its parent's children, which is the interface's drawing order. A value past the end means last.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || !siblings.Remove(this))
                return;

            siblings.Insert(Maths.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>Counts deactivations, which is how a routine knows that it has been ended.</summary>
    internal int Activation { get; private set; }

    private List<SceneObject>? Siblings => Parent?._children ?? (IsTemplate ? null : Scene.RootList);

    private bool ShouldBeActive => _active && IsAlive && !IsTemplate && !Scene.IsLoading && (Parent?.IsActiveInScene ?? true);

    /// <summary>Moves the object under another, or to the root. It keeps its local pose unless told to stay where it is.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (parent == Parent || !IsAlive)
            return;
        if (parent is not null && (parent.IsTemplate != IsTemplate || parent.IsWithin(this)))
            throw new InvalidOperationException($"\"{Name}\" cannot become a child of \"{parent.Name}\".");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        LeaveParent();
        Parent = parent;
        Siblings?.Add(this);
        MarkMoved();
        if (keepWorldPose)
            SetWorldPose(position, rotation, scale);
        RefreshActivity([this]);
    }

    /// <summary>True for <paramref name="ancestor"/> itself and everything below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The direct child with that name, active or not.</summary>
    public SceneObject? Child(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
                return child;
        }

        return null;
    }

    /// <summary>The first object with that name anywhere below, depth first.</summary>
    public SceneObject? Descendant(string name)
    {
        foreach (var child in _children)
        {
            if ((child.Name == name ? child : child.Descendant(name)) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>The object and everything below it, depth first. It allocates, so keep it out of per-frame code.</summary>
    public IEnumerable<SceneObject> Subtree() => _children.SelectMany(child => child.Subtree()).Prepend(this);

    /// <summary>Destroys the subtree at the end of the frame, or after a delay in game seconds.</summary>
    public void Destroy(float delay = 0f) => Graveyard.Add(this, delay);

    /// <summary>Switches the children off at once, and destroys them at the end of the frame.</summary>
    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
        {
            child.Active = false;
            child.Destroy();
        }
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal static void ResetIds() => _lastId = 0;

    /// <summary>Sets the flags of whole subtrees first, so that the hooks that follow see a consistent scene.</summary>
    internal static void RefreshActivity(ReadOnlySpan<SceneObject> objects)
    {
        var first = Waking.Count;
        foreach (var target in objects)
            target.SpreadActivity();

        var end = Waking.Count;
        for (var i = first; i < end; i++)
            Waking[i].Refresh();
        Waking.RemoveRange(first, end - first);
    }

    internal void Bury()
    {
        if (!IsAlive)
            return;

        Active = false;
        while (_components.Count > 0 || _children.Count > 0)
        {
            // The components stay findable until all of them have had their destroy hook.
            for (var i = 0; i < _components.Count; i++)
                _components[i].Bury();
            _components.Clear();
            while (_children.Count > 0)
                _children[^1].Bury();
        }

        LeaveParent();
        IsAlive = false;
        if (!IsTemplate)
            Scene.ObjectCount--;
    }

    private void LeaveParent()
    {
        // Short-lived objects are the newest, so they are found soonest from the end.
        if (Siblings is { } siblings && siblings.LastIndexOf(this) is >= 0 and var index)
            siblings.RemoveAt(index);
    }

    private void SpreadActivity()
    {
        if (IsActiveInScene == ShouldBeActive)
            return;

        IsActiveInScene = !IsActiveInScene;
        if (!IsActiveInScene)
            Activation++;
        Waking.AddRange(_components);
        foreach (var child in _children)
            child.SpreadActivity();
    }
}
