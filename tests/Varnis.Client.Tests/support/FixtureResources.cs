using System.Text;
using Engine.Content;
using Engine.Graphics;

namespace Varnis.Client.Tests.Support;

/// <summary>Built-in text resources and pictures served from memory, shadowing the resources folder while registered.</summary>
public sealed class FixtureResources : IResourceProvider, IDisposable
{
    private static readonly Texture2D Pixel = new("fixture", 1, 1, [255, 255, 255, 255]);

    private readonly Dictionary<string, byte[]> _files = [];
    private readonly HashSet<string> _pictures = new(StringComparer.Ordinal);

    public FixtureResources() => Resources.AddProvider(this);

    public FixtureResources With(string path, string text)
    {
        _files[path] = Encoding.UTF8.GetBytes(text);
        return this;
    }

    /// <summary>A one-pixel picture at the path (the full resource path, "ui/dynamic/..." for a loaded picture).</summary>
    public FixtureResources WithPicture(string path)
    {
        _pictures.Add(path);
        return this;
    }

    public bool TryLoad(string path, Type type, out object? asset)
    {
        if (_pictures.Contains(path) && type == typeof(Sprite))
        {
            asset = new Sprite(path, Pixel);
            return true;
        }

        asset = _files.TryGetValue(path, out var bytes) && type.IsAssignableFrom(typeof(TextAsset))
            ? new TextAsset(Path.GetFileName(path), bytes)
            : null;
        return asset is not null;
    }

    public void Dispose() => Resources.RemoveProvider(this);
}
