namespace Engine.Video;

/// <summary>A built-in video by its resource path; with no decoder, only its length matters.</summary>
public sealed class VideoClip
{
    public VideoClip(string name, float length = VideoPlayer.DefaultLength)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0f) || !float.IsFinite(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"The video \"{name}\" needs a length above 0 seconds.");
        }

        Name = name;
        Length = length;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public override string ToString() => Name;
}
