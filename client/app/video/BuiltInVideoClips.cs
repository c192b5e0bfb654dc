using Engine.Content;
using Engine.Video;

namespace Varnis.Client;

/// <summary>
/// The clips the built-in resources hold, by path below "video/", with their lengths: the player has no decoder, so
/// a clip is its name and how long it plays.
/// </summary>
public sealed class BuiltInVideoClips : IResourceProvider
{
    private static readonly Dictionary<string, float> Lengths = new(StringComparer.Ordinal)
    {
        [VideoPlayerForTutorial.ClipFolder + "tutorial/first_battle"] = 4f,
    };

    public static IEnumerable<string> Paths => Lengths.Keys;

    public bool TryLoad(string path, Type type, out object? asset)
    {
        asset = type.IsAssignableFrom(typeof(VideoClip)) && Lengths.TryGetValue(path, out var length) ? new VideoClip(path, length) : null;
        return asset is not null;
    }
}
