/*
 * Gathers the settings of one state and turns them into an AnimatorState. AnimatorLayerBuilder
 * creates the builder, calls Clip first when the state has a clip, and then runs the caller's
 * callback. When the layer is built it calls Build on its states in declaration order, passing
 * them one dictionary of clips through which states naming the same clip share one AnimationClip.
 * Checks that involve the clip wait until Build.
 */
namespace Engine.Animation;

/// <summary>Declares one state: its speed, tag, the calls its clip makes and the behaviours that follow it.</summary>
public sealed class AnimatorStateBuilder
{
    private readonly List<AnimationEvent> _events = [];
    /// <summary>
    /// Frames are kept as numbers until Build, so FrameRate may be called before or after
    /// EventAtFrame.
    /// </summary>
    private readonly List<(int Frame, AnimationEvent Event)> _frameEvents = [];
    private float _frameRate = AnimationClip.DefaultFrameRate;
    private readonly List<Func<StateMachineBehaviour>> _behaviours = [];
    /// <summary>
    /// Null for a state declared with EmptyState, which must then have no events.
    /// </summary>
    private (string Name, float Length, bool Loop)? _clip;
    private float _speed = 1f;
    private string _tag = string.Empty;

    internal AnimatorStateBuilder(string name) => Name = name;

    internal string Name { get; }

    /// <summary>
    /// Filled by AnimatorLayerBuilder.Transition, which adds to the source state's list.
    /// </summary>
    internal List<AnimatorStateTransition> Transitions { get; } = [];

    public AnimatorStateBuilder Speed(float speed)
    {
        // Rejects NaN and the infinities; zero and negative speeds are accepted.
        if (!float.IsFinite(speed))
        {
            throw new ArgumentOutOfRangeException(nameof(speed), speed, "A state's speed must be finite.");
        }

        _speed = speed;
        return this;
    }

    public AnimatorStateBuilder Tag(string tag)
    {
        _tag = tag ?? string.Empty;
        return this;
    }

    /// <summary>The clip calls <paramref name="functionName"/> when its playback passes <paramref name="time"/> seconds.</summary>
    public AnimatorStateBuilder Event(float time, string functionName, string stringParameter = "", float floatParameter = 0f, int intParameter = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        _events.Add(new AnimationEvent(time, functionName) { StringParameter = stringParameter, FloatParameter = floatParameter, IntParameter = intParameter });
        return this;
    }

    /// <summary>The clip's frames a second (30 unless set).</summary>
    public AnimatorStateBuilder FrameRate(float framesPerSecond)
    {
        // The negated comparison catches zero, negatives and NaN; the second test catches
        // infinity.
        if (!(framesPerSecond > 0f) || !float.IsFinite(framesPerSecond))
        {
            throw new ArgumentOutOfRangeException(nameof(framesPerSecond), framesPerSecond, "A clip's frame rate must be above 0.");
        }

        _frameRate = framesPerSecond;
        return this;
    }

    /// <summary>The clip calls <paramref name="functionName"/> as its playback reaches <paramref name="frame"/>, on every pass of a loop.</summary>
    public AnimatorStateBuilder EventAtFrame(int frame, string functionName, string stringParameter = "", float floatParameter = 0f, int intParameter = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frame);
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        _frameEvents.Add((frame, new AnimationEvent(0f, functionName) { StringParameter = stringParameter, FloatParameter = floatParameter, IntParameter = intParameter }));
        return this;
    }

    /// <summary>Each animator playing this state gets a behaviour of its own made by <paramref name="factory"/>.</summary>
    public AnimatorStateBuilder Behaviour(Func<StateMachineBehaviour> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        _behaviours.Add(factory);
        return this;
    }

    public AnimatorStateBuilder Behaviour<T>()
        where T : StateMachineBehaviour, new() => Behaviour(static () => new T());

    internal void Clip(string name, float length, bool loop) => _clip = (name, length, loop);

    internal AnimatorState Build(Dictionary<string, AnimationClip> clips)
    {
        AnimationClip? clip = null;
        var events = new List<AnimationEvent>(_events.Count + _frameEvents.Count);
        events.AddRange(_events);
        foreach (var (frame, frameEvent) in _frameEvents)
        {
            // Dividing by a float keeps the fraction: frame 15 at 30 frames a second becomes 0.5
            // seconds. The copy leaves the stored event unchanged.
            events.Add(frameEvent with { Time = frame / _frameRate });
        }

        if (_clip is { } declared)
        {
            foreach (var (frame, _) in _frameEvents)
            {
                // The end of the clip is excluded. For 1 second at 30 frames a second, frame 29
                // (about 0.967) passes and frame 30 (1.0) throws.
                if (frame / _frameRate >= declared.Length)
                {
                    throw new InvalidOperationException($"The clip \"{declared.Name}\" has no frame {frame}: it lasts {declared.Length} seconds at {_frameRate} frames a second.");
                }
            }

            if (clips.TryGetValue(declared.Name, out var shared))
            {
                // The first state to name a clip defines it, events included. A later state must
                // repeat the same length, loop and frame rate and declare no events of its own;
                // even identical events throw. If the first state set a frame rate of 24, the
                // second must set it too.
                if (shared.Length != declared.Length || shared.Loop != declared.Loop || shared.FrameRate != _frameRate || events.Count > 0)
                {
                    throw new InvalidOperationException($"The clip \"{declared.Name}\" is declared twice with different lengths, loops or events.");
                }

                clip = shared;
            }
            else
            {
                clip = new AnimationClip(declared.Name, declared.Length, declared.Loop, events, _frameRate);
                clips.Add(declared.Name, clip);
            }
        }
        else if (events.Count > 0)
        {
            throw new InvalidOperationException($"The state \"{Name}\" has no clip to carry its events.");
        }

        // Both lists are copied, so later calls on this builder do not reach the built state.
        return new AnimatorState(Name, clip, _speed, _tag, [.. Transitions], [.. _behaviours]);
    }
}
