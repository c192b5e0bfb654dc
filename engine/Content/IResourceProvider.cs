namespace Engine.Content;

/// <summary>
/// A source of assets by path (built-in text files, registered templates). Paths arrive normalised
/// (see <see cref="ResourcePath"/>). <see cref="TryLoad"/> is called on the main loop unless the provider
/// also implements <see cref="IConcurrentResourceProvider"/>.
/// </summary>
public interface IResourceProvider
{
    /// <summary>True and the asset when this provider has an asset of <paramref name="type"/> (or a subtype) at the path.</summary>
    bool TryLoad(string path, Type type, out object? asset);
}
