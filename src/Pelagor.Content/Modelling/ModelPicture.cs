using Pelagor.Engine.UI;

namespace Pelagor.Content;

/// <summary>Sprites that are photographs of models, so that the two cannot drift apart.</summary>
public static class ModelPicture
{
    /// <summary>
    /// Registers a transparent cut-out of a template as a sprite. Neither the model nor the picture is made before it is first shown.
    /// <paramref name="turn"/> brings the nose towards the viewer and <paramref name="tilt"/> looks from above, in degrees.
    /// </summary>
    public static void Register(
        string spritePath, string templatePath, int width = 512, int height = 320, float turn = 18f, float tilt = 8f) =>
        Resources.Register(spritePath, () => Sprite.FromTexture(
            new Portrait(spritePath, width, height, () => Resources.Require<SceneObject>(templatePath)) { Turn = turn, Tilt = tilt }));
}
