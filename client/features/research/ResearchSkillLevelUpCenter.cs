using Core;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client;

/// <summary>
/// What the next level of a research skill takes of the local player: the requisite row of the current level, the
/// prior skills and building it asks, the discounted costs and what is lacking, the research time and the gold to
/// finish at once. It also notices when the server raises the skill's level and announces the research's end.
/// A skill without its requisite row is logged once and can be researched in no way.
/// </summary>
public sealed class ResearchSkillLevelUpCenter
{
    private readonly Logging _logger;
    private readonly ResearchSkill _owner;
    private bool _latestMastered;
    private int? _previousLevel;
    private bool _missingRowLogged;

    public ResearchSkillLevelUpCenter(ResearchSkill owner, IReporter? reporter)
    {
        _owner = owner;
        _logger = new Logging(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(ResearchSkillLevelUpCenter)), reporter);
        owner.OnRecordChanged += ResearchSkillLevelUpCenter_OnRecordChanged;
    }

    private int Level => _owner.Record.Level;

    private long SkillKey => _owner.Data?.Key ?? _owner.Record.DataKey;

    public int MaxLevel => _owner.Data?.MaxLevel ?? 0;

    public bool Master => Level == MaxLevel;

    public bool PreMaster => Level + 1 == MaxLevel;

    public IReadOnlyList<ResearchSkillRequisiteData> RequisiteList => ResearchRequisiteIndex.Current.Rows(SkillKey);

    public IReadOnlyList<ResearchSkillRequisiteData> RequisiteDatas => RequisiteList;

    public ResearchSkillRequisiteData? CurrentRequisiteData => Logged(ResearchRequisiteIndex.Current.Row(SkillKey, Level), Level);

    public ResearchSkillRequisiteData? NextRequisiteData => FindRequisiteData(Level + 1);

    public ResearchSkillRequisiteData? MaxRequisiteData => Logged(ResearchRequisiteIndex.Current.Row(SkillKey, MaxLevel), MaxLevel);

    public ResearchSkillRequisiteData? FirstRequisiteData => Logged(ResearchRequisiteIndex.Current.Row(SkillKey, 0), 0);

    public ResearchSkillRequisiteData? FindRequisiteData(int level) => Logged(ResearchRequisiteIndex.Current.Row(SkillKey, Math.Min(level, MaxLevel)), level);

    /// <summary>The prior skills of the current level's row with the level asked of each; a key that names no skill gives an entry without one.</summary>
    public IEnumerable<(ResearchSkill? Skill, int Level)> RequisiteResearchList => PriorSkills(CurrentRequisiteData);

    /// <summary>The prior skills of first acquiring the skill; the trees draw their lines from these.</summary>
    public IEnumerable<(ResearchSkill? Skill, int Level)> FirstRequisiteResearchList => PriorSkills(FirstRequisiteData);

    /// <summary>How many entries <see cref="FirstRequisiteResearchList"/> has, counted without making the list.</summary>
    public int FirstRequisiteCount
    {
        get
        {
            if (FirstRequisiteData is not { } row)
            {
                return 0;
            }

            var skills = GameManager.Required.Managers.ResearchSkillManager;
            var count = 0;
            foreach (var (key, level) in ResearchRules.PriorSkills(row))
            {
                if (level != 0 || skills?.FindByDataKey(key) is not null)
                {
                    count++;
                }
            }

            return count;
        }
    }

    public bool ResearchSkillCondition => CurrentRequisiteData is { } row && ResearchRules.SkillCondition(row, LevelOf);

    public bool BuildingCondition => CurrentRequisiteData is { } row && ResearchRules.BuildingCondition(row, RequireBuilding?.LevelCenter.Level ?? 0);

    /// <summary>The building of the kind the current row asks, of the skill's player (the local one while the skill has none).</summary>
    public Building? RequireBuilding => CurrentRequisiteData is { } row
        ? GameManager.Required.Managers.BuildingManager.FindByUserAndType(_owner.Record.UserInstanceId is var user and not 0 ? user : My.UserInstanceId, row.RequisiteBuildingLevelType)
        : null;

    /// <summary>The requisites as the tree shows them (see <see cref="ResearchRules.Acquirable"/>); a skill without its row is not acquirable.</summary>
    public bool Acquirable => CurrentRequisiteData is { } row && ResearchRules.Acquirable(row, ResearchSkillCondition, BuildingCondition);

    /// <summary>True when the skill is listed among this one's first prior skills and already has the level asked of it.</summary>
    public bool ConditionResearchSkill(ResearchSkill requireResearchSkill)
    {
        ArgumentNullException.ThrowIfNull(requireResearchSkill);
        if (FirstRequisiteData is not { } row)
        {
            return false;
        }

        var skills = GameManager.Required.Managers.ResearchSkillManager;
        foreach (var (key, level) in ResearchRules.PriorSkills(row))
        {
            if (skills?.FindByDataKey(key) is { } skill && skill.Record.DataKey == requireResearchSkill.Record.DataKey && level <= requireResearchSkill.Record.Level)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The skills whose first prior skills name this one: where it leads in the tree.</summary>
    public IEnumerable<ResearchSkill> AcquirableResearchSkills
    {
        get
        {
            if (GameManager.Required.Managers.ResearchSkillManager is not { } skills)
            {
                yield break;
            }

            foreach (var skill in skills.All)
            {
                if (skill.LevelUpCenter.LeadsFrom(SkillKey))
                {
                    yield return skill;
                }
            }
        }
    }

    private bool RequisiteMet => CurrentRequisiteData is { } row && ResearchRules.RequisiteMet(row, ResearchSkillCondition, BuildingCondition);

    public bool PossibleImmediatelyLevelup => RequisiteMet && !Master && RequireGoldCost is not null;

    public bool PossibleLevelup => RequisiteMet && My.BuildingsAs.Academy?.WorkCenter.ResearchingSkill is null && !Master && StackableCondition && !ResourceLacking;

    public long DiscountedFoodCost => DiscountedCostByType(ResourceType.Food, CurrentRequisiteData?.FoodCost ?? 0);

    public long DiscountedWoodCost => DiscountedCostByType(ResourceType.Wood, CurrentRequisiteData?.WoodCost ?? 0);

    public long DiscountedStoneCost => DiscountedCostByType(ResourceType.Stone, CurrentRequisiteData?.StoneCost ?? 0);

    public long DiscountedIronCost => DiscountedCostByType(ResourceType.Iron, CurrentRequisiteData?.IronCost ?? 0);

    public long DiscountedCostByType(ResourceType resourceType, int cost) =>
        My.User?.OptionValueCenter.ResearchResourceDiscountCost(cost, resourceType) ?? cost;

    public bool FoodLacking => Lacking(DiscountedFoodCost, Points?.FoodQuantity);

    public bool WoodLacking => Lacking(DiscountedWoodCost, Points?.WoodQuantity);

    public bool StoneLacking => Lacking(DiscountedStoneCost, Points?.StoneQuantity);

    public bool IronLacking => Lacking(DiscountedIronCost, Points?.IronQuantity);

    public bool ResourceLacking => FoodLacking || WoodLacking || StoneLacking || IronLacking;

    /// <summary>The items the current row asks, each with the quantity asked; at most two.</summary>
    public IEnumerable<(Stackable Stackable, int Quantity)> RequisiteStackableList => Items(CurrentRequisiteData);

    public IEnumerable<(Stackable Stackable, int Quantity)> NextRequisiteStackableList => Items(NextRequisiteData);

    public bool StackableCondition => RequisiteStackableList.All(static item => item.Stackable.Quantity >= item.Quantity);

    /// <summary>The research seconds of the current level after the speed options; 0 when the realm cannot say.</summary>
    public float RequireProgressTime => CurrentRequisiteData is { } row ? My.User?.OptionValueCenter.ResearchSeconds(row.TimeCost) ?? 0f : 0f;

    public long StackableGoldCost => ResearchRules.ItemGold(RequisiteStackableList.Select(static item => (item.Stackable.Quantity, item.Quantity, item.Stackable.Data?.PurchaseGold ?? 0)));

    /// <summary>Gold for the resources short, in the order food, wood, iron, stone; none when the realm gives a resource short no price.</summary>
    public long? ResourceGoldCost
    {
        get
        {
            var realm = Realm;
            var points = Points;
            return ResearchRules.ResourceGold(
            [
                (FoodLacking ? DiscountedFoodCost : 0, points?.FoodQuantity ?? 0, realm.ImmediatelyFoodPerGold),
                (WoodLacking ? DiscountedWoodCost : 0, points?.WoodQuantity ?? 0, realm.ImmediatelyWoodPerGold),
                (IronLacking ? DiscountedIronCost : 0, points?.IronQuantity ?? 0, realm.ImmediatelyIronPerGold),
                (StoneLacking ? DiscountedStoneCost : 0, points?.StoneQuantity ?? 0, realm.ImmediatelyStonePerGold),
            ]);
        }
    }

    /// <summary>
    /// Gold to finish at once: for the running research its time left; otherwise its time, items and resources short.
    /// None when the realm row cannot price it (a divisor of 0): immediate research is then not offered.
    /// </summary>
    public long? RequireGoldCost
    {
        get
        {
            var realm = Realm;
            if (BuildingJobRules.ImmediatePurchaseFaults(realm) is { Count: > 0 } faults)
            {
                LogOnce("Immediate research priced by a realm row with divisors of 0: {0}", string.Join(", ", faults));
                return null;
            }

            if (Progressing)
            {
                return BuildingJobRules.GoldForSeconds(My.BuildingsAs.Academy?.WorkCenter.Left.TotalSeconds ?? 0, realm);
            }

            return ResearchRules.ImmediateGold(RequireProgressTime, StackableGoldCost, ResourceGoldCost, realm);
        }
    }

    public bool GoldLacking => RequireGoldCost is not { } gold || (Points?.GoldQuantity ?? 0) < gold;

    /// <summary>The local player's academy researches this skill.</summary>
    public bool Progressing => My.BuildingsAs.Academy?.Record is { LevelUpResearchSkillInstanceId: >= 1 } academy && academy.LevelUpResearchSkillInstanceId == _owner.Record.InstanceId;

    /// <summary>The local player may still ask the alliance to help this research.</summary>
    public bool TimeHelp => GameManager.Required.Managers.AllianceTimerHelpManager.CanTimeHelp(AllianceTimerHelpType.Research, My.UserInstanceId, _owner.Record.InstanceId) == true;

    /// <summary>True once after the skill reached its top level by a level change.</summary>
    public bool LatestMasterSkill
    {
        get
        {
            var mastered = _latestMastered;
            _latestMastered = false;
            return mastered;
        }
    }

    private static UserPointCenter? Points => My.User?.PointCenter;

    private static RealmData Realm => My.User?.OptionValueCenter.RealmData ?? new RealmData();

    public void ResearchSkillLevelUpCenter_OnRecordChanged(ResearchSkill researchSkill)
    {
        if (_previousLevel is not { } previous)
        {
            _previousLevel = Level;
            return;
        }

        if (previous == Level)
        {
            return;
        }

        _latestMastered = Master;
        _previousLevel = Level;
        GameStateHelper.EndResearchSkill(researchSkill);
    }

    /// <summary>This skill's first prior skills name the skill of that key.</summary>
    internal bool LeadsFrom(long skillKey)
    {
        if (FirstRequisiteData is not { } row)
        {
            return false;
        }

        foreach (var (key, _) in ResearchRules.PriorSkills(row))
        {
            if (key == skillKey)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Lacking(long cost, long? held) => cost >= 1 && (held ?? 0) < cost;

    private static int? LevelOf(long key) => GameManager.Required.Managers.ResearchSkillManager.FindByDataKey(key)?.Record.Level;

    private static IEnumerable<(ResearchSkill? Skill, int Level)> PriorSkills(ResearchSkillRequisiteData? row)
    {
        if (row is null)
        {
            yield break;
        }

        var skills = GameManager.Required.Managers.ResearchSkillManager;
        foreach (var (key, level) in ResearchRules.PriorSkills(row))
        {
            var skill = skills?.FindByDataKey(key);
            if (skill is not null || level != 0)
            {
                yield return (skill, level);
            }
        }
    }

    private static IEnumerable<(Stackable Stackable, int Quantity)> Items(ResearchSkillRequisiteData? row)
    {
        if (row is null || My.User?.StackableCenter is not { } items)
        {
            yield break;
        }

        if (row.StackableQuantity1 > 0 && items.FindByDataKey(row.StackableKey1) is { } first)
        {
            yield return (first, row.StackableQuantity1);
        }

        if (row.StackableQuantity2 > 0 && items.FindByDataKey(row.StackableKey2) is { } second)
        {
            yield return (second, row.StackableQuantity2);
        }
    }

    private ResearchSkillRequisiteData? Logged(ResearchSkillRequisiteData? row, int level)
    {
        // Tested before the call: the trees read the rows at every update, and the call's arguments would be made each time.
        if (row is null && !_missingRowLogged && Tables is not null)
        {
            LogOnce("No requisite row for research skill {0} at level {1}", SkillKey, level);
        }

        return row;
    }

    private void LogOnce(string format, params object[] args)
    {
        if (_missingRowLogged)
        {
            return;
        }

        _missingRowLogged = true;
        _logger.WriteErrorLine(format, args);
    }

    private static ClientDataCaches? Tables => DataManager.Required.DataCaches;
}
