namespace Pelagor.Engine;

/// <summary>All that rendering remembers of a run. Meshes, textures and materials are not part of it.</summary>
internal static class RenderState
{
    public static void Reset()
    {
        Camera.Running.Clear();
        Light.Running.Clear();
        Renderer.Running.Clear();
        Lighting.Reset();
        ShaderValues.Global.Clear();
    }
}
