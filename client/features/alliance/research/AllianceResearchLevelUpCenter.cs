using Core;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// What a research's next level takes and what it is now: its level rows, the requisites and the researches it opens,
/// the state conditions, the research time and the donation figures; and the notice of its level changing. A missing
/// level row or an unknown donation resource is a data fault: it reads as none or false and is reported once.
/// </summary>
public sealed class AllianceResearchLevelUpCenter
{
    private readonly AllianceResearch _owner;
    private readonly HashSet<string> _reported = [];
    private int? _previousLevel;
    private bool _latestMastered;

    public AllianceResearchLevelUpCenter(AllianceResearch owner, IReporter? reporter)
    {
        _owner = owner;
        Logger = new Logging(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(AllianceResearchLevelUpCenter)), reporter);
        owner.OnRecordChanged += AllianceResearchLevelUpCenter_OnRecordChanged;
        OnLevelChanged += AllianceResearchHelper.AllianceResearchHelper_OnLevelChanged;
    }

    public event Action<AllianceResearch>? OnLevelChanged;

    public Logging Logger { get; }

    private int Level => _owner.Record.Level;

    private long TopicKey => _owner.Data?.Key ?? _owner.Record.DataKey;

    private static AllianceResearchManager? Researches => GameManager.Required.Managers.AllianceResearchManager;

    public int MaxLevel => _owner.Data?.MaxLevel ?? 0;

    public bool Master => _owner.Data is not null && Level == MaxLevel;

    public IReadOnlyList<AllianceResearchLevelData> LevelList => AllianceResearchIndex.Current.Levels(TopicKey);

    public AllianceResearchLevelData? ApplyLevelData => Level > 0 ? AllianceResearchRules.RowOf(LevelList, AllianceResearchRules.AppliedLevel(Level, MaxLevel)) : null;

    public AllianceResearchLevelData? RequireLevelData => Logged(AllianceResearchRules.RowOf(LevelList, AllianceResearchRules.NextLevel(Level, MaxLevel)), "next");

    public AllianceResearchLevelData? FirstRequisiteData => Logged(AllianceResearchRules.RowOf(LevelList, 1), "first");

    public IEnumerable<(AllianceResearch? Research, int Level)> RequisiteResearchList => Requisites(RequireLevelData);

    public IEnumerable<(AllianceResearch? Research, int Level)> FirstRequisiteResearchList => Requisites(FirstRequisiteData);

    /// <summary>The next level's requisites are met; a topic the client holds no research of does not block.</summary>
    public bool ResearchCondition => AllianceResearchRules.RequisitesMet(RequireLevelData, static key => Researches?.FindByDataKey(key)?.Record.Level);

    public bool ExpCondition => RequireLevelData is { } row && _owner.Record.Exp >= row.ExpCost;

    /// <summary>The local player's alliance is researching this research.</summary>
    public bool Progressing =>
        My.User?.AllianceCenter.Active is { Record.AllianceResearchInstanceId: >= 1 } alliance && alliance.Record.AllianceResearchInstanceId == _owner.Record.InstanceId;

    public bool ResourceLacking
    {
        get
        {
            if (RequireLevelData is not { } row)
            {
                return false;
            }

            if (ResourcePoint(row.DonationResource) is not { } quantity)
            {
                return false;
            }

            return quantity < row.DonationCost;
        }
    }

    public int RequisiteSkillCount
    {
        get
        {
            var count = 0;
            foreach (var _ in FirstRequisiteResearchList)
            {
                count++;
            }

            return count;
        }
    }

    /// <summary>The researches that ask this one for their first level, in manager order.</summary>
    public IEnumerable<AllianceResearch> AcquirableResearchSkills =>
        Researches?.All.Where(research => AllianceResearchRules.Requisites(research.LevelUpCenter.FirstRequisiteData).Any(pair => pair.TopicKey == TopicKey)) ?? [];

    /// <summary>The research's first level asks <paramref name="research"/>, and it has the level asked.</summary>
    public bool ConditionResearchSkill(AllianceResearch research) =>
        AllianceResearchRules.LevelAsked(FirstRequisiteData, research.Data?.Key ?? research.Record.DataKey) is { } level && research.Record.Level >= level;

    /// <summary>The next level's research seconds after the player's speed bonus; 0 without a row or a player.</summary>
    public float RequireProgressTime => RequireLevelData is { } row ? My.User?.OptionValueCenter.AllianceResearchSpeed(row.TimeCost) ?? 0f : 0f;

    public static int RewardResearchExp => Setting(ItemKey.BaseAllianceSettings.RewardResearchExp);

    public static int RewardAllianceContribution => Setting(ItemKey.BaseAllianceSettings.RewardAllianceContribution);

    public static int RewardAllianceExp => Setting(ItemKey.BaseAllianceSettings.RewardAllianceExp);

    public static int RewardAlliancePoint => Setting(ItemKey.BaseAllianceSettings.RewardAlliancePoint);

    /// <summary>True once after the research reached its last level by a level change.</summary>
    public bool LatestMasterSkill
    {
        get
        {
            var mastered = _latestMastered;
            _latestMastered = false;
            return mastered;
        }
    }

    /// <summary>The player's quantity of a donation resource; none (reported once) for a resource no donation takes.</summary>
    public long? ResourcePoint(ResourceType type)
    {
        var resources = My.Resources;
        switch (type)
        {
            case ResourceType.Food:
                return resources.Food?.Quantity ?? 0;
            case ResourceType.Wood:
                return resources.Wood?.Quantity ?? 0;
            case ResourceType.Iron:
                return resources.Iron?.Quantity ?? 0;
            case ResourceType.Stone:
                return resources.Stone?.Quantity ?? 0;
            default:
                Report("invalid resourceType = " + type);
                return null;
        }
    }

    private static int Setting(string name) => (int)Math.Truncate(AllianceSettings.Value(name));

    private static IEnumerable<(AllianceResearch? Research, int Level)> Requisites(AllianceResearchLevelData? row)
    {
        foreach (var (key, level) in AllianceResearchRules.Requisites(row))
        {
            var research = Researches?.FindByDataKey(key);
            if (research is not null || level > 0)
            {
                yield return (research, level);
            }
        }
    }

    private AllianceResearchLevelData? Logged(AllianceResearchLevelData? row, string which)
    {
        if (row is null && _owner.Data is not null)
        {
            Report(string.Format("{0} CurrentLevelData is Null Research Level = {1} ({2} row)", nameof(AllianceResearchLevelUpCenter), Level, which));
        }

        return row;
    }

    private void Report(string message)
    {
        if (_reported.Add(message))
        {
            Logger.WriteWarningLine(message);
        }
    }

    private void AllianceResearchLevelUpCenter_OnRecordChanged(AllianceResearch research)
    {
        var level = research.Record.Level;
        if (_previousLevel is not { } previous)
        {
            _previousLevel = level;
            return;
        }

        if (level == previous)
        {
            return;
        }

        if (Master)
        {
            _latestMastered = true;
        }

        OnLevelChanged?.Invoke(research);
        _previousLevel = level;
    }
}
