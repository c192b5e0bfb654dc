using System.Text;
using Engine.Content;

namespace Varnis.Client.Tests.Support;

/// <summary>Built-in text resources served from memory, shadowing the resources folder while registered.</summary>
public sealed class FixtureResources : IResourceProvider, IDisposable
{
    private readonly Dictionary<string, byte[]> _files = [];

    public FixtureResources() => Resources.AddProvider(this);

    public FixtureResources With(string path, string text)
    {
        _files[path] = Encoding.UTF8.GetBytes(text);
        return this;
    }

    public bool TryLoad(string path, Type type, out object? asset)
    {
        asset = _files.TryGetValue(path, out var bytes) && type.IsAssignableFrom(typeof(TextAsset))
            ? new TextAsset(Path.GetFileName(path), bytes)
            : null;
        return asset is not null;
    }

    public void Dispose() => Resources.RemoveProvider(this);
}
