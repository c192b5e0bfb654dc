using System.Collections;
using Core;
using Engine.Inputs;
using Engine.Objects;
using Engine.Scheduling;
using Varnis.Client.Tutorials;

namespace Varnis.Client;

/// <summary>
/// Plays the tutorial chain of the static tutorial table: one step at a time under its own object, storing the
/// player's progress at every finished step and announcing each finished and newly started step, until a row
/// has no next one. It knows nothing of phases: the director starts, jumps and unloads it.
/// </summary>
[OptionalService("until the tutorial's director starts its chain, and after it ends")]
public sealed class LastTutorialSystem : Behaviour
{
    public const string TutorialEndEvent = "tutorial_end";

    /// <summary>Only keys up to this one are stored as where the player resumes.</summary>
    public const long LastStoredStepKey = 999;

    private static readonly SingleInstance<LastTutorialSystem> Single = new();

    private Logging _logger = new(nameof(LastTutorialSystem));
    private BaseTutorial? _current;
    private Routine? _resume;
    private Routine? _waitForFinish;
    private bool _playing;

    public event Action<long>? OnStartTutorialStep;

    public event Action<long>? OnClearTutorialStep;

    public event Action? OnFinish;

    public static LastTutorialSystem? Instance => Single.Current;

    public bool Playing => _playing;

    /// <summary>The current step's key; the largest key when no step is current.</summary>
    public long CurrentKey => _current is { IsDestroyed: false } current ? current.Current.Key : long.MaxValue;

    /// <summary>The step being played, if any.</summary>
    public BaseTutorial? CurrentStep => _current is { IsDestroyed: false } current ? current : null;

    public static void SetActiveObject(bool state) => Instance?.SceneObject.SetActive(state);

    /// <summary>Starts the chain at a key; ignored while playing or while the runner is inactive.</summary>
    public void PlayTutorial(long firstTutorialKey)
    {
        if (!IsActiveAndEnabled || _playing)
        {
            return;
        }

        StopRoutine(_resume);
        _resume = StartRoutine(Resume(firstTutorialKey));
    }

    /// <summary>Abandons the current step and starts the chain anew at <paramref name="jumpTarget"/>.</summary>
    public void JumpTutorial(long jumpTarget)
    {
        _playing = false;
        StopRoutine(_resume);
        StopRoutine(_waitForFinish);
        Discard(_current);
        _current = null;
        PlayTutorial(jumpTarget);
    }

    public void Clear() => _playing = false;

    /// <summary>Makes, initializes and plays the step of one row; none when the row or its class is missing.</summary>
    public BaseTutorial? CreateCurrentTutorial(long key)
    {
        if (DataManager.Required.DataCaches.Tutorial.Find(key) is not { } row)
        {
            return null;
        }

        var action = row.Action ?? string.Empty;
        if (TutorialStepClasses.Create(action, SceneObject) is not { } step)
        {
            _logger.WriteWarningLine("THE Opening STEP DOES NOT EXIST : " + action);
            return null;
        }

        step.Initialize(row);
        step._Play();
        return step;
    }

    protected override void Awake()
    {
        if (Single.Claim(this))
        {
            _logger = new Logging(nameof(LastTutorialSystem), Log.Instance);
        }
    }

    protected override void OnDisable()
    {
        _playing = false;
        StopAllRoutines();
        _resume = null;
        _waitForFinish = null;
    }

    protected override void OnDestroy() => Single.Release(this);

    protected override void Update()
    {
        if (!Configuration.ReleaseVersion && NamedTutorialDirector.Instance is not null
            && Input.GetKey(Key.LeftControl) && Input.GetKey(Key.LeftAlt) && Input.GetKeyDown(Key.T))
        {
            CommandSystem.Required.Play<TutorialUnloader>();
        }
    }

    private static void Discard(BaseTutorial? step)
    {
        if (step is { IsDestroyed: false })
        {
            step.Release();
            step.SceneObject.Destroy();
        }
    }

    private IEnumerator Resume(long beginTutorialKey)
    {
        _playing = true;
        yield return null;
        _current = TryCreate(beginTutorialKey);
        if (_current is null)
        {
            _logger.WriteErrorLine("Not Found Quest {0}", beginTutorialKey);
            EndChain();
            yield break;
        }

        _waitForFinish = StartRoutine(WaitForFinish());
    }

    private IEnumerator WaitForFinish()
    {
        var step = _current!;
        yield return new WaitUntil(() => step.Finish);
        if (My.Profile is not { } profile)
        {
            _logger.WriteWarningLine("Last Tutorial WaitForFinish User Not Found.");
            yield break;
        }

        var finishedKey = step.Current.Key;
        profile.SetTutorialStep(finishedKey.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var next = DataManager.Required.DataCaches.Tutorial.Find(step.NextKey);
        OnClearTutorialStep?.Invoke(finishedKey);
        if (!IsActiveAndEnabled || !ReferenceEquals(step, _current))
        {
            // A handler jumped or stopped the runner.
            yield break;
        }

        Discard(step);
        _current = next is null ? null : TryCreate(next.Key);
        if (_current is null)
        {
            EndChain();
            yield break;
        }

        if (finishedKey <= LastStoredStepKey)
        {
            profile.LastTutorialKey = (int)finishedKey;
        }

        OnStartTutorialStep?.Invoke(_current.Current.Key);
        if (IsActiveAndEnabled && _playing)
        {
            _waitForFinish = StartRoutine(WaitForFinish());
        }
    }

    /// <summary>A step that throws while it is made ends the chain rather than leave the tutorial stuck with nothing to play.</summary>
    private BaseTutorial? TryCreate(long key)
    {
        try
        {
            return CreateCurrentTutorial(key);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or ArgumentException)
        {
            _logger.WriteErrorLine("Tutorial step {0} could not start: {1}", key, e.Message);
            foreach (var step in SceneObject.GetComponentsInChildren<BaseTutorial>(includeInactive: true))
            {
                if (step.Current.Key == key)
                {
                    step.SceneObject.Destroy();
                }
            }

            return null;
        }
    }

    private void EndChain()
    {
        _current = null;
        AttributionHelper.CustomEvent(TutorialEndEvent);
        _playing = false;
        OnFinish?.Invoke();
        SceneObject.SetActive(false);
    }
}
