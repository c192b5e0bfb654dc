namespace Engine.Animation;

/// <summary>Declares when a transition fires and how long it blends.</summary>
public sealed class AnimatorTransitionBuilder
{
    private readonly string _destination;
    private readonly List<AnimatorCondition> _conditions = [];
    private float? _exitTime;
    private float _duration;
    private float _offset;
    private bool _toSelf = true;

    internal AnimatorTransitionBuilder(string destination)
    {
        ArgumentException.ThrowIfNullOrEmpty(destination);
        _destination = destination;
    }

    public AnimatorTransitionBuilder When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Fires on a trigger (or a bool that is true), and uses the trigger up.</summary>
    public AnimatorTransitionBuilder On(string triggerOrBool) => When(triggerOrBool, AnimatorConditionMode.If);

    /// <summary>Waits until the source state's normalized time reaches <paramref name="normalizedTime"/>.</summary>
    public AnimatorTransitionBuilder ExitTime(float normalizedTime)
    {
        if (!(normalizedTime >= 0f) || !float.IsFinite(normalizedTime))
        {
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "An exit time is a normalized time of 0 or more.");
        }

        _exitTime = normalizedTime;
        return this;
    }

    /// <summary>Seconds over which the states blend.</summary>
    public AnimatorTransitionBuilder Duration(float seconds)
    {
        if (!(seconds >= 0f) || !float.IsFinite(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A transition's duration is 0 seconds or more.");
        }

        _duration = seconds;
        return this;
    }

    /// <summary>The normalized time the destination starts at.</summary>
    public AnimatorTransitionBuilder Offset(float normalizedTime)
    {
        _offset = normalizedTime;
        return this;
    }

    public AnimatorTransitionBuilder ToSelf(bool allowed)
    {
        _toSelf = allowed;
        return this;
    }

    /// <summary>A transition with neither conditions nor an exit time would fire every frame: it waits for the end of the state.</summary>
    internal AnimatorStateTransition Build() => new(_destination, [.. _conditions])
    {
        ExitTime = _exitTime ?? (_conditions.Count == 0 ? 1f : null),
        Duration = _duration,
        Offset = _offset,
        CanTransitionToSelf = _toSelf,
    };
}
