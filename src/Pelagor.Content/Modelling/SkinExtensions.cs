namespace Pelagor.Content;

/// <summary>Finds the objects that a model's bones became.</summary>
public static class SkinExtensions
{
    public static SceneObject Find(this SkinnedRenderer skin, Bone bone) => skin.Bones[bone.Index];

    public static SceneObject[] Find(this SkinnedRenderer skin, IEnumerable<Bone> bones) => [.. bones.Select(skin.Find)];

    /// <summary>Hangs a second model, made in the same space as the skin, on a bone that has no resting rotation.</summary>
    public static SceneObject Attach(this SkinnedRenderer skin, Bone bone, Model model) => model.Create(skin.Find(bone), -bone.Position);
}
