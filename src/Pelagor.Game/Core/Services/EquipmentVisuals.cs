namespace Pelagor.Core;

/// <summary>Gives an object an authored model as its visible body.</summary>
public static class EquipmentVisuals
{
    private static readonly Dictionary<string, SceneObject?> Cache = [];

    /// <summary>False when there is no such model, so that the caller can build a stand-in.</summary>
    public static bool TryAttach(SceneObject parent, string name)
    {
        if (!Cache.TryGetValue(name, out var model))
            Cache[name] = model = Resources.Load<SceneObject>("Equipment/" + name);
        if (model is null)
            return false;

        var body = model.Copy(parent);
        body.Name = "Body";
        foreach (var collider in body.FindAllDown<Collider>())
            collider.Remove();
        return true;
    }

    public static void ResetStatics() => Cache.Clear();
}
