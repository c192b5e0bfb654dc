namespace Engine.Animation;

/// <summary>
/// A call a clip makes when its playback passes <see cref="Time"/> (seconds into the clip): the method named
/// <see cref="FunctionName"/> on the behaviours of the animator's object, with no argument or with one of the
/// parameters below (string, float, int, or the event itself).
/// </summary>
public sealed record AnimationEvent(float Time, string FunctionName)
{
    public string StringParameter { get; init; } = string.Empty;

    public float FloatParameter { get; init; }

    public int IntParameter { get; init; }
}
