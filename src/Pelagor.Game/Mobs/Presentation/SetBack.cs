namespace Pelagor.Mobs;

/// <summary>
/// Keeps a large model from cutting through what stands nearer. It moves away from its parent along the camera's line of sight
/// and grows as it goes, so that it covers the same part of the picture.
/// </summary>
public sealed class SetBack : Component
{
    /// <summary>The model is never drawn nearer than this z.</summary>
    public float leastDepth;

    protected override void OnLateFrame(float dt)
    {
        if (Camera.Main?.Owner.Position is not { } eye || Owner.Parent?.Position - eye is not { Z: > 0f } sight)
            return;

        var stretch = MathF.Max(1f, (leastDepth - eye.Z) / sight.Z);
        Owner.Position = eye + sight * stretch;
        Owner.LocalScale = new Vector3(stretch);
    }
}
