namespace Engine.Graphics;

/// <summary>A picture for interface images, named by its resource path.</summary>
public sealed class Sprite
{
    public Sprite(string path, Texture2D texture)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(texture);
        Path = path;
        Texture = texture;
    }

    public string Path { get; }

    public Texture2D Texture { get; }

    public override string ToString() => Path;
}
