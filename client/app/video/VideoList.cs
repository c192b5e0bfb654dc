using Engine.Objects;
using Engine.Video;

namespace Varnis.Client;

/// <summary>A list of clips, filled by the template that carries it, to look up by name.</summary>
public sealed class VideoList : Behaviour
{
    private readonly List<VideoClip> _clipList = [];

    /// <summary>The clips, empty until the template fills it.</summary>
    public IList<VideoClip> ClipList => _clipList;

    /// <summary>The first clip whose name is <paramref name="path"/>, or none.</summary>
    public VideoClip? GetClip(string path) => _clipList.Find(clip => clip.Name == path);
}
