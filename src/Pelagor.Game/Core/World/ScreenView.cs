namespace Pelagor.Core;

/// <summary>Whether a point of the world is on screen. Margins are fractions of the screen; without a camera everything is.</summary>
public static class ScreenView
{
    public const float TargetMargin = 0.05f;

    private static Camera? _camera;

    public static Camera? Camera => _camera is { IsAlive: true } ? _camera : _camera = Camera.Main;

    public static bool Contains(Vector3 world, float margin)
    {
        if (Camera is not { } camera)
            return true;

        var point = camera.WorldToViewport(world);
        return point.Z >= 0f && point.X >= -margin && point.X <= 1f + margin && point.Y >= -margin && point.Y <= 1f + margin;
    }

    public static bool IsTargetVisible(Vector3 world) => Contains(world, TargetMargin);
}
