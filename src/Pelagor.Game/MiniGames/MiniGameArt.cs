using Pelagor.Core;
using Pelagor.Mobs;
using Pelagor.Progression;
using Pelagor.UI;

namespace Pelagor.MiniGames;

/// <summary>What the games dress their stages with: materials, plain shapes, and inert copies of the main game's models.</summary>
public static class MiniGameArt
{
    private const float MineModelDiameter = 1.6f;
    private const float NarrowestModel = 0.01f;
    private const float ThinnestBox = 0.0001f;

    // A material holds nothing on the graphics card and goes with its last renderer; only meshes and textures need an owner.
    private static readonly HashSet<GraphicsAsset> Owned = [];

    /// <summary>Has the graphics card's copy of a mesh or a texture freed when the stage is left.</summary>
    public static T Own<T>(T asset)
        where T : GraphicsAsset
    {
        Owned.Add(asset);
        return asset;
    }

    public static void Cleanup()
    {
        foreach (var asset in Owned)
            asset.Release();
        Owned.Clear();
    }

    public static Material Lit(Color color, float smoothness) => Material.Lit(color, smoothness);

    /// <summary>An intensity above 1 blooms.</summary>
    public static Material Glow(Color color, float intensity) => Material.Unlit(color.Shaded(intensity).WithAlpha(1f));

    public static SceneObject Primitive(
        Primitive type, SceneObject parent, Vector3 position, Vector3 scale, Material material, Quaternion? rotation = null)
    {
        var shape = Primitives.Create(type, material, parent);
        (shape.LocalPosition, shape.LocalRotation, shape.LocalScale) = (position, rotation ?? Quaternion.Identity, scale);
        return shape;
    }

    /// <summary>
    /// Has all that is drawn under the node stay whole however near the camera comes: the walls that it flies between, the ribs
    /// and gates that it passes through. Whatever else nears the lens fades out (<see cref="CameraFollow.NearFade"/>).
    /// </summary>
    public static SceneObject AsScenery(SceneObject node)
    {
        foreach (var renderer in node.FindAllDown<Renderer>(includeInactive: true))
            renderer.StaysWhole = true;
        return node;
    }

    public static SceneObject Node(string name, SceneObject parent, Vector3 position = default) =>
        new(name, parent) { LocalPosition = position };

    /// <summary>A species of the collection by its record's name, or null when it or its model is missing.</summary>
    public static SceneObject? Mob(string assetName, SceneObject parent, float length) =>
        Prefab(FindMob(assetName)?.template?.Owner, parent, length);

    /// <summary>The hull that the boat wears, or null when that has no model.</summary>
    public static SceneObject? Boat(SceneObject parent, float length) =>
        Prefab(BoatSkinSystem.Instance?.Equipped?.visualPrefab, parent, length);

    public static SceneObject? Prefab(SceneObject? prefab, SceneObject parent, float length) =>
        prefab is null ? null : Model(prefab, parent, length);

    /// <summary>A holder with an inert copy of a template centred in it, <paramref name="length"/> long along x.</summary>
    public static SceneObject Model(SceneObject prefab, SceneObject parent, float length)
    {
        var holder = new SceneObject("Holder", parent, active: false);
        var copy = prefab.Copy(holder);
        (copy.LocalPosition, copy.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        holder.Add(new StrippedRigs(copy.FindAllDown<Component>(includeInactive: true)));
        BestiaryPreview.Sanitize(copy);
        holder.Active = true;

        if (Measure(copy) is { Size.X: > NarrowestModel } box)
        {
            var scale = length / box.Size.X;
            copy.LocalScale *= scale;
            copy.LocalPosition = -box.Center * scale;
        }

        return holder;
    }

    /// <summary>A rig that a <see cref="Model"/> was stripped of. It no longer runs, but the game may pose the copy with it.</summary>
    public static T? RigOf<T>(SceneObject? holder)
        where T : Component => holder?.Get<StrippedRigs>()?.Components.OfType<T>().FirstOrDefault();

    /// <summary>A copy of a template in a box of the parent's space: filling it, or in its own proportions inside its x and y.</summary>
    public static SceneObject? Fit(SceneObject? prefab, SceneObject parent, Vector3 center, Vector3 size, bool stretch, Quaternion rotation)
    {
        if (prefab is null)
            return null;

        var node = Node(prefab.Name, parent);
        var fit = Node("Fit", node);
        var copy = prefab.Copy(fit);
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (Vector3.Zero, rotation, Vector3.One);
        foreach (var collider in copy.FindAllDown<Collider>(includeInactive: true))
            collider.Remove();

        if (Measure(copy) is { Size: { X: >= ThinnestBox, Y: >= ThinnestBox } } box)
        {
            var filling = size / Vector3.Max(box.Size, new Vector3(ThinnestBox));
            fit.LocalScale = stretch ? filling : new Vector3(MathF.Min(filling.X, filling.Y));
            fit.LocalPosition = center - box.Center * fit.LocalScale;
        }

        return node;
    }

    public static SceneObject Mine(SceneObject parent, float diameter)
    {
        var mine = Node("Mine", parent);
        if (EquipmentVisuals.TryAttach(mine, "Mine_Hazard"))
        {
            mine.LocalScale = new Vector3(diameter / MineModelDiameter);
            return mine;
        }

        Primitive(Engine.Primitive.Sphere, mine, Vector3.Zero, new Vector3(diameter), Lit(new Color(0.22f, 0.24f, 0.26f), 0.5f));
        Primitive(Engine.Primitive.Sphere, mine, new Vector3(0f, 0f, -0.45f * diameter), new Vector3(0.2f * diameter),
            Glow(new Color(1f, 0.15f, 0.05f), 3f));
        return mine;
    }

    private static MobDefinition? FindMob(string assetName) =>
        Bestiary.Instance?.Species.FirstOrDefault(species => species?.Name == assetName);

    /// <summary>The box round a model's meshes, in its parent's space. Local poses keep it exact on a far stage.</summary>
    private static Bounds? Measure(SceneObject model)
    {
        Bounds? all = null;
        foreach (var renderer in model.FindAllDown<MeshRenderer>())
        {
            if (renderer.Mesh is null)
                continue;

            var pose = Matrix4x4.Identity;
            for (var part = renderer.Owner; part != model.Parent; part = part.Parent!)
            {
                pose *= Matrix4x4.CreateScale(part.LocalScale) * Matrix4x4.CreateFromQuaternion(part.LocalRotation)
                    * Matrix4x4.CreateTranslation(part.LocalPosition);
            }

            var box = renderer.Mesh.Bounds.Transformed(pose);
            all = all?.Including(box) ?? box;
        }

        return all;
    }

    private sealed class StrippedRigs(List<Component> components) : Component
    {
        public List<Component> Components => components;
    }
}
