namespace Pelagor.Desktop.Graphics;

/// <summary>Textures on the graphics card. They are plain RGBA: a shader that wants linear light converts what it samples.</summary>
public sealed class TextureCache
{
    private readonly GlDevice _device;
    private readonly AssetCache<Texture, GlTexture> _copies;

    internal TextureCache(GlDevice device)
    {
        _device = device;
        _copies = new AssetCache<Texture, GlTexture>(device, texture => new GlTexture(device, texture));
    }

    /// <summary>Portraits that were bound before they had been taken.</summary>
    internal Queue<Portrait> WantedPortraits { get; } = [];

    /// <summary>Sends the texture first if it is new or has changed.</summary>
    public void Bind(int unit, Texture texture)
    {
        // An upload binds the texture too, and must not displace that of another unit.
        _device.Gl.ActiveTexture(Silk.NET.OpenGL.TextureUnit.Texture0 + unit);
        _device.BindTexture(unit, Get(texture).Handle);
    }

    internal GlTexture Get(Texture texture) => _copies.Get(texture);

    internal void EndFrame() => _copies.EndFrame();
}
