using Engine.Objects;
using Engine.Timing;

namespace Engine.Events;

/// <summary>
/// Keeps a freshly shown interface (a window that opens under the pointer) from taking a press meant for what was
/// there before it: a press that lands on it before it has been on the screen for <see cref="Seconds"/> goes nowhere.
/// It is on the screen from the frame after it was shown, the first frame whose input can follow a look at it.
/// </summary>
public sealed class PressGuard : Behaviour
{
    /// <summary>About the time a person takes to see a new window: a press sooner than that was meant for something else.</summary>
    public const float DefaultSeconds = 0.25f;

    private int _shownFrame;
    private float? _onScreenSince;

    public float Seconds { get; set; } = DefaultSeconds;

    /// <summary>Whether a press on the guarded interface is taken now.</summary>
    public bool TakesPresses => _onScreenSince is { } since && EngineTime.UnscaledTime - since >= Seconds;

    protected internal override void OnEnable()
    {
        _shownFrame = EngineTime.FrameCount;
        _onScreenSince = null;
    }

    protected internal override void Update()
    {
        if (_onScreenSince is null && EngineTime.FrameCount > _shownFrame)
        {
            _onScreenSince = EngineTime.UnscaledTime;
        }
    }

    /// <summary>The guard of the nearest guarded object at or above <paramref name="target"/>, or none.</summary>
    public static PressGuard? Of(SceneObject? target)
    {
        for (var current = target; current is not null; current = current.Parent)
        {
            if (current.GetComponent<PressGuard>() is { Enabled: true } guard)
            {
                return guard;
            }
        }

        return null;
    }
}
