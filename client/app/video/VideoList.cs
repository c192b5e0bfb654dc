using Engine.Objects;
using Engine.Video;

namespace Varnis.Client;

/// <summary>A list of clips, filled by the template that carries it, to look up by name.</summary>
public sealed class VideoList : Behaviour
{
    private readonly List<VideoClip> clipList = [];

    /// <summary>The clips, empty until the template fills it.</summary>
    public IList<VideoClip> ClipList => clipList;

    /// <summary>The first clip whose name is <paramref name="path"/>, or none.</summary>
    public VideoClip? GetClip(string path) => clipList.Find(clip => clip.Name == path);
}
