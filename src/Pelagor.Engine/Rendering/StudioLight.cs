namespace Pelagor.Engine;

/// <summary>The light for a model shown by itself: an even surround, and a key and a fill that turn with the view.</summary>
internal static class StudioLight
{
    private static readonly AmbientLight Ambient = new(new(0.56f, 0.66f, 0.72f), new(0.4f, 0.49f, 0.55f), new(0.26f, 0.32f, 0.38f));
    private static readonly Color KeyColor = new(1f, 0.98f, 0.93f);
    private static readonly Color FillColor = new(0.82f, 0.9f, 1f);
    private static readonly Vector3 KeyDirection = new(-0.3f, -0.75f, 0.6f);
    private static readonly Vector3 FillDirection = new(0.3f, -0.2f, 0.92f);

    public static void Begin(DrawList list, Viewpoint viewpoint, Color background)
    {
        list.Begin(viewpoint, background, Ambient, default);
        list.Lights.AddSun(Vector3.Transform(KeyDirection, viewpoint.Rotation), KeyColor, 0.85f);
        list.Lights.AddSun(Vector3.Transform(FillDirection, viewpoint.Rotation), FillColor, 0.3f);
    }
}
