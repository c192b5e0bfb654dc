using System.Collections;
using Core;
using Engine.Objects;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The older tutorial runner, apart from the live tutorial's: put into the scene by the developer flag "tutorial". Once
/// the player is in the play field and the map has been synchronised, it builds the step the profile names and runs
/// the chain of steps each names as its successor; when it goes away, every world record it made up goes with it.
/// </summary>
[OptionalService("unless the developer flag \"tutorial\" put it into the scene")]
public sealed class TutorialSystem : Behaviour
{
    public const string StepNamespace = "Varnis.Client.Tutorials.";
    public const string MissingStepLog = "THE TUTORIAL STEP DOES NOT EXIST : ";

    private static readonly SingleInstance<TutorialSystem> Single = new();

    private readonly TutorialEntities _entities = new();
    private Logging _logger = new(nameof(TutorialSystem));
    private Tutorial? _current;
    private bool _ready;
    private Subscription? _syncWait;

    public static TutorialSystem? Instance => Single.Current;

    public static bool Play => Instance is not null;

    public TutorialEntities Entities => _entities;

    /// <summary>
    /// The step class of a stored name: only the client's own step classes of the steps' namespace qualify, so a
    /// name in the profile can make nothing else.
    /// </summary>
    public static Type? FindStep(string stepName) => FindStep(stepName, typeof(TutorialSystem).Assembly);

    internal static Type? FindStep(string stepName, System.Reflection.Assembly assembly) =>
        string.IsNullOrEmpty(stepName) ? null : assembly.GetType(StepNamespace + stepName, throwOnError: false) is { } type
            && typeof(Tutorial).IsAssignableFrom(type) && !type.IsAbstract ? type : null;

    protected override void Awake()
    {
        _logger = new Logging(nameof(TutorialSystem), Log.Instance);
        Single.Claim(this, keepAcrossLoads: false);
    }

    protected override void OnEnable()
    {
        if (!_ready)
        {
            _syncWait = Listen<Action<Hex, float>>(h => GameStateHelper.OnFieldSynced += h, h => GameStateHelper.OnFieldSynced -= h, OnFieldSynced);
        }

        StartRoutine(Resume());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        _syncWait?.Dispose();
        _syncWait = null;
        _entities.Disable();
    }

    protected override void OnDestroy() => Single.Release(this);

    private void OnFieldSynced(Hex center, float distance)
    {
        _ready = true;
        _syncWait?.Dispose();
        _syncWait = null;
    }

    private IEnumerator Resume()
    {
        while (!GameStateHelper.AlreadyEntranceInPlayField || !_ready)
        {
            yield return null;
        }

        var stepName = My.User?.Profile.GetTutorialStep() ?? string.Empty;
        if (FindStep(stepName) is { } type)
        {
            var step = new SceneObject(type.Name);
            step.SetParent(SceneObject, false);
            _current = (Tutorial)step.AddComponent(type);
        }
        else
        {
            _logger.WriteWarningLine(MissingStepLog + stepName);
        }

        if (_current is not null)
        {
            StartRoutine(Wait());
        }
    }

    private IEnumerator Wait()
    {
        while (_current is { } current)
        {
            _logger.WriteDebugLine(current.GetType().Name + " STEP");
            while (!current.Finish)
            {
                yield return null;
            }

            _current = current.Next;
            current.SceneObject.Destroy();
        }

        SceneObject.Destroy();
    }
}
