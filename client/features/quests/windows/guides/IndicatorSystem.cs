using Engine.Loop;
using Engine.Objects;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// Holds the one active quest guide chain. Windows ask it by step key whether their control is the target, confirm
/// the step when it is pressed and abandon the chain when they close on an open step; it draws nothing itself.
/// </summary>
public sealed class IndicatorSystem : Behaviour
{
    private static readonly SingleInstance<IndicatorSystem> Single = new();
    private static readonly InstanceSlot<Events> EventSlot = new(static _ => new Events());

    private Indicator? _current;
    private MainQuest? _currentMainQuest;
    private SubQuest? _currentSubQuest;
    private DailyQuest? _currentDailyQuest;

    public static IndicatorSystem? Instance => Single.Current;

    /// <summary>The guide pointer service, where code cannot work without it (a window's, a command's, a reply's own code): a missing one fails saying so.</summary>
    public static IndicatorSystem Required => Single.Require(StartUpLayer.Windows);

    /// <summary>Raised after every creation, forced end and change of the chain.</summary>
    public static event Action? OnChangeIndicator
    {
        add => EventSlot.Current.OnChangeIndicator += value;
        remove => EventSlot.Current.OnChangeIndicator -= value;
    }

    public int GoalValue { get; private set; }

    public long ProgressValue { get; private set; }

    /// <summary>The objective address of the chain's quest; none when it did not read as an address.</summary>
    public Uri? Uri { get; private set; }

    public string? CurrentIndicatorName => _current?.SceneObject.Name;

    public bool QuestSatisfied =>
        _currentMainQuest?.Satisfied ?? _currentSubQuest?.Satisfied ?? _currentDailyQuest?.Satisfied ?? false;

    public bool AllianceActionIndicator => Named("allianceaction");

    public bool BuildingLevelUpStartOrCompleteIndicator => Named("buildinglevelupstartorcomplete");

    public bool HastedTimeWithItemIndicator => Named("hastedtimewithitem");

    public bool HeroGachaIndicator => Named("herogacha");

    public bool HeroLevelUpStackableUsedIndicator => Named("herolevelupstackableused");

    public bool HeroRoadStageClearIndicator => Named("heroroadstageclear");

    public bool HeroSkillLevelIndicator => Named("heroskilllevel");

    public bool HeroStarClassUpCountIndicator => Named("herostarclassupcount");

    public bool MovableBuildingCountIndicator => Named("movablebuildingcount");

    public bool ResearchLevelUpStartIndicator => Named("researchlevelupstart");

    public bool SecretOperationMissionClearIndicator => Named("secretoperationmissionclear");

    public bool StackableUsedIndicator => Named("stackableused");

    public bool TroopTrainStartIndicator => Named("trooptrainstart");

    public bool TroopTreatStartIndicator => Named("trooptreatstart");

    public void CreateIndicator(MainQuest quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        Create(quest.Data?.Indicator, quest.Data?.GoalValue ?? 0, quest.Record.ProgressValue, quest.Data?.ObjectiveUri, () => _currentMainQuest = quest);
    }

    public void CreateIndicator(SubQuest quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        Create(quest.Data?.Indicator, quest.Data?.GoalValue ?? 0, quest.Record.ProgressValue, quest.Data?.ObjectiveUri, () => _currentSubQuest = quest);
    }

    public void CreateIndicator(DailyQuest quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        Create(quest.Data?.Indicator, quest.Data?.GoalValue ?? 0, quest.Record.ProgressValue, quest.Data?.ObjectiveUri, () => _currentDailyQuest = quest);
    }

    /// <summary>Ends the current chain when it has the name <paramref name="name"/>; the quest it was built for is forgotten.</summary>
    public void ForceIndicatorShutdown(string? name)
    {
        if (_current is null || _current.SceneObject.Name != name)
        {
            return;
        }

        _current.SceneObject.Destroy();
        _current = null;
        ForgetQuest();
        Raise();
    }

    public bool IsShowIndicator(string key) => _current is { } current && current.IsShowIndicator(key);

    public void ConfirmIndicator(string key) => _current?.ConfirmIndicator(key);

    public void ShutdownIndicator(string key) => _current?.ShutdownIndicator(key);

    protected override void Awake() => Single.Claim(this);

    protected override void OnDestroy() => Single.Release(this);

    private void Create(string[]? steps, int goalValue, long progressValue, string? objectiveUri, Action recordQuest)
    {
        if (_current is { } current)
        {
            ForceIndicatorShutdown(current.SceneObject.Name);
        }

        if (steps is not { Length: > 0 })
        {
            return;
        }

        ForgetQuest();
        recordQuest();
        GoalValue = goalValue;
        ProgressValue = progressValue;
        Uri = ReadAddress(objectiveUri);

        var indicator = new SceneObject(Uri?.Host ?? string.Empty, SceneObject).AddComponent<Indicator>();
        indicator.Begin(steps, OnChangeValue);
        _current = indicator;
        Raise();
    }

    // An objective address that does not read is kept as no address: the chain still guides, only the narrowing
    // by the address's query is lost.
    private static Uri? ReadAddress(string? text)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out var address))
        {
            return address;
        }

        Log.Warning("INVALID OBJECTIVE URI : {0}", text ?? "(none)");
        return null;
    }

    private void OnChangeValue()
    {
        if (_current is { Finish: true } finished)
        {
            finished.SceneObject.Destroy();
            _current = finished.Next;
        }
        else if (_current is { Shutdown: true } abandoned)
        {
            abandoned.SceneObject.Destroy();
            _current = null;
        }

        Raise();
    }

    private void ForgetQuest()
    {
        _currentMainQuest = null;
        _currentSubQuest = null;
        _currentDailyQuest = null;
    }

    private bool Named(string name) => CurrentIndicatorName == name;

    private static void Raise() => EventSlot.Current.OnChangeIndicator?.Invoke();

    private sealed class Events
    {
        public Action? OnChangeIndicator { get; set; }
    }
}
