using Engine.Diagnostics;
using Engine.Files;
using Engine.Graphics;

namespace Engine.Content;

/// <summary>
/// Serves <see cref="Texture2D"/>s, and <see cref="Sprite"/>s over them, from PNG pictures in the built-in resources
/// folder: the path names the file without its ".png". A picture is decoded once per process while its file keeps its
/// size and write time; each load gives its own texture over those pixels.
/// </summary>
public sealed class TextureResourceProvider : IConcurrentResourceProvider
{
    private static readonly FileCache<Texture2D> Pictures = new();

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
        if ((type != typeof(Texture2D) && type != typeof(Sprite)) || !ResourcePath.TryResolve(Root, path, out var fullPath))
        {
            return false;
        }

        try
        {
            var decoded = Pictures.Get(fullPath + ".png", file => Texture2D.FromPng(path, File.ReadAllBytes(file)));
            if (decoded is null)
            {
                return false;
            }

            var texture = decoded.WithName(path);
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
