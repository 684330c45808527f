namespace Pelagor.Content;

/// <summary>A joint of a <see cref="Skeleton"/>, with its resting pose in the model's space.</summary>
public sealed record Bone(int Index, string Name, Bone? Parent, Vector3 Position, Quaternion Rotation);

/// <summary>The bones of a model. Each has a name of its own, and whatever is not bound follows the first.</summary>
public sealed class Skeleton
{
    private readonly List<Bone> _bones = [];

    /// <summary>Without a rotation, the bone's axes are the model's.</summary>
    public Bone Add(string name, Bone? parent, Vector3 position, Quaternion? rotation = null)
    {
        _bones.Add(new Bone(_bones.Count, name, parent, position, rotation ?? Quaternion.Identity));
        return _bones[^1];
    }

    /// <summary>Bones named with their number, each the child of the one before.</summary>
    public Bone[] AddChain(string name, Bone? parent, params IEnumerable<Vector3> positions) =>
        [.. positions.Select((position, i) => parent = Add(name + i, parent, position))];

    /// <summary>Makes the bones' objects under <paramref name="owner"/>, in the order of their indices.</summary>
    public SceneObject[] Build(SceneObject owner)
    {
        var objects = new SceneObject[_bones.Count];
        foreach (var bone in _bones)
        {
            var toParent = bone.Parent?.Rotation.Inverted ?? Quaternion.Identity;
            objects[bone.Index] = new SceneObject(bone.Name, bone.Parent is null ? owner : objects[bone.Parent.Index])
            {
                LocalPosition = toParent.Rotate(bone.Position - (bone.Parent?.Position ?? Vector3.Zero)),
                LocalRotation = toParent * bone.Rotation,
            };
        }

        return objects;
    }
}
