namespace Pelagor.Engine;

/// <summary>A texture that a camera draws into. Its picture lives on the graphics card alone, bottom row first.</summary>
public class RenderTexture : Texture
{
    public RenderTexture(string name, int width, int height)
        : base(name, width, height)
    {
        Premultiplied = true;
    }
}
