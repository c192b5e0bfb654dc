using System.Collections;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;
using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>
/// One step of the tutorial chain, made by the runner for one table row: initialized with the row, played, then
/// released and destroyed once it reports <see cref="Finish"/>. A step is never reused.
/// </summary>
public abstract class BaseTutorial : Behaviour
{
    private float _playStartTime;

    /// <summary>The row the step plays.</summary>
    public TutorialData Current { get; protected set; } = new();

    public bool Finish { get; protected set; }

    public long NextKey => Current.Next;

    /// <summary>Seconds of frame time since the runner started the step.</summary>
    public float CurrentTime => EngineTime.Time - _playStartTime;

    /// <summary>Stores the row and checks the values the step needs; an unusable value throws.</summary>
    public abstract void Initialize(TutorialData tutorialData);

    /// <summary>Stops every routine the step started.</summary>
    public abstract void Release();

    public abstract void Play();

    /// <summary>Records the start time and plays the step; the runner starts every step this way.</summary>
    public void _Play()
    {
        _playStartTime = EngineTime.Time;
        Play();
    }

    public Routine DoDelayed(float seconds, Action action) => StartRoutine(PlayDelayed(seconds, action));

    public static IEnumerator PlayDelayed(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        yield return new WaitForSeconds(seconds);
        action();
    }

    public static void OkCommand() => CommandSystem.Required.Ok();

    public static void StopCommand() => CommandSystem.Required.Stop();

    /// <summary>Plays command <typeparamref name="T"/>, stopping a running one, and hands its outcome to the given actions.</summary>
    public static T? PlayCommand<T>(Action<T>? onOk, Action<T>? onCancel, params object?[] args)
        where T : Command
    {
        if (CommandSystem.Required.ForcedPlay<T>(args) is not { } command)
        {
            return null;
        }

        if (onOk is not null)
        {
            command.OnOk += c => onOk((T)c);
        }

        if (onCancel is not null)
        {
            command.OnCancel += c => onCancel((T)c);
        }

        return command;
    }

    /// <summary>Makes a <typeparamref name="T"/> on a new object beside this step's, neither initialized nor played.</summary>
    public T CreateNext<T>()
        where T : BaseTutorial => new SceneObject(typeof(T).Name, SceneObject.Parent).AddComponent<T>();

    /// <summary>The step's name in refusal messages.</summary>
    protected string StepName => GetType().FullName ?? GetType().Name;

    protected InvalidOperationException NotExist(int value) => new($"Not Exist {StepName}.Value{value}");

    protected InvalidOperationException NameEmpty(int value) => new($"Object Name Empty {StepName}.Value{value}");

    protected void Store(TutorialData tutorialData)
    {
        ArgumentNullException.ThrowIfNull(tutorialData);
        Current = tutorialData;
    }
}
