using Engine.Diagnostics;
using Engine.Graphics;

namespace Engine.Content;

/// <summary>
/// Serves <see cref="Texture2D"/>s, and <see cref="Sprite"/>s over them, from PNG pictures in the built-in resources
/// folder: the path names the file without its ".png". Each load reads the file again, so a caller that keeps the
/// texture keeps one copy.
/// </summary>
public sealed class TextureResourceProvider : IConcurrentResourceProvider
{
    public TextureResourceProvider()
        : this(Path.Combine(AppContext.BaseDirectory, "resources"))
    {
    }

    public TextureResourceProvider(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    public bool TryLoad(string path, Type type, out object? asset)
    {
        asset = null;
        if ((type != typeof(Texture2D) && type != typeof(Sprite)) || !ResourcePath.TryResolve(Root, path, out var fullPath) || !File.Exists(fullPath + ".png"))
        {
            return false;
        }

        try
        {
            var texture = Texture2D.FromPng(path, File.ReadAllBytes(fullPath + ".png"));
            asset = type == typeof(Sprite) ? new Sprite(path, texture) : texture;
            return true;
        }
        catch (InvalidDataException exception)
        {
            EngineLog.Error($"The picture \"{path}\" cannot be read: {exception.Message}");
            return false;
        }
    }
}
