using Varnis.Data;
using Varnis.Shared;
using AbilityCalculators = Varnis.Shared.AbilityCalculators;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// What the research answers share: the skill a request names and the requisite row of its next level, the checks
/// of the shared rules, the costs, the research speed (the academy's level and the researched skills; the sample
/// player has no other option that changes research), and the end of the running research. A research ends by
/// itself at its end time: the first request the server takes after that time completes it, so its end is
/// announced once, by the resynchronisation that follows.
/// </summary>
internal static class ResearchJobs
{
    private static readonly (long Key, Func<ResearchSkillRequisiteData, int> Cost, OptionType Rate, OptionType Amount)[] Resources =
    [
        (10001, static r => r.FoodCost, OptionType.ResearchDiscountFoodPercent, OptionType.ResearchDiscountFoodPlus),
        (10002, static r => r.WoodCost, OptionType.ResearchDiscountWoodPercent, OptionType.ResearchDiscountWoodPlus),
        (10004, static r => r.StoneCost, OptionType.ResearchDiscountStonePercent, OptionType.ResearchDiscountStonePlus),
        (10003, static r => r.IronCost, OptionType.ResearchDiscountIronPercent, OptionType.ResearchDiscountIronPlus),
    ];

    public static RealmData? Realm => SampleTables.Realm(SamplePlayer.RealmDataKey);

    public static SampleAcademy Academy(AnswerContext context) => context.Player.AcademyState;

    /// <summary>The academy building's level; 0 while the player has none.</summary>
    public static int AcademyLevel(AnswerContext context) => context.Player.Building(SampleAcademy.BuildingInstanceId)?.Level ?? 0;

    /// <summary>The skill of that id, when it is one of the player's; none otherwise.</summary>
    public static ResearchSkillData? SkillById(long instanceId) =>
        instanceId == 0 ? null : ResearchTables.SkillKeys.FirstOrDefault(key => SampleAcademy.SkillInstanceId(ResearchTables.SkillKeys, key) == instanceId) is var key and not 0 ? ResearchTables.Skill(key) : null;

    /// <summary>The running research when it is the skill of that id; none otherwise.</summary>
    public static ResearchSkillData? RunningById(AnswerContext context, long instanceId) =>
        SkillById(instanceId) is { } skill && !Academy(context).Idle && Academy(context).ResearchingKey == skill.Key && Academy(context).End > context.UtcNow ? skill : null;

    /// <summary>
    /// Why the next level of the skill of that key cannot be researched (costs aside): not one of the player's skills,
    /// one of <see cref="Refusal"/>'s reasons, or a realm that cannot time it; none when it can, with what it takes.
    /// </summary>
    public static string? NextLevel(AnswerContext context, long skillKey, out (ResearchSkillData Skill, ResearchSkillRequisiteData Row, RealmData Realm, float Seconds) next)
    {
        next = default;
        if (ResearchTables.Skill(skillKey) is not { } skill)
        {
            return RefusalCodes.NotOwned;
        }
        if (Refusal(context, skill, out var row) is { } refusal)
        {
            return refusal;
        }
        if (Realm is not { } realm || Seconds(context, row, realm) is not { } seconds)
        {
            return RefusalCodes.UnusableRealm;
        }

        next = (skill, row, realm, seconds);
        return null;
    }

    /// <summary>Why the next level of the skill cannot be researched; none when it can (costs aside).</summary>
    public static string? Refusal(AnswerContext context, ResearchSkillData skill, out ResearchSkillRequisiteData row)
    {
        var academy = Academy(context);
        row = null!;
        var level = academy.LevelOf(skill.Key);
        if (level >= skill.MaxLevel)
        {
            return RefusalCodes.MaxLevel;
        }
        if (!academy.Idle)
        {
            return RefusalCodes.AlreadyDoing;
        }
        if (ResearchTables.Requisite(skill.Key, level) is not { } found)
        {
            return RefusalCodes.UnknownRow;
        }
        var skills = ResearchRules.SkillCondition(found, key => ResearchTables.Skill(key) is null ? null : academy.LevelOf(key));
        var building = ResearchRules.BuildingCondition(found, BuildingLevel(context, found.RequisiteBuildingLevelType));
        if (!ResearchRules.RequisiteMet(found, skills, building))
        {
            return RefusalCodes.RequisiteNotMet;
        }
        row = found;
        return null;
    }

    /// <summary>The row's resource costs after the research discounts.</summary>
    public static TroopCost Cost(AnswerContext context, ResearchSkillRequisiteData row)
    {
        var options = Options(context);
        long Of(int i) => ResearchRules.DiscountedCost(Resources[i].Cost(row), options(Resources[i].Rate), options(Resources[i].Amount));
        return new(Of(0), Of(1), Of(2), Of(3));
    }

    /// <summary>The row's items with the quantity asked of each.</summary>
    public static IEnumerable<(long Key, int Quantity)> Items(ResearchSkillRequisiteData row)
    {
        if (row.StackableQuantity1 > 0)
        {
            yield return (row.StackableKey1, row.StackableQuantity1);
        }
        if (row.StackableQuantity2 > 0)
        {
            yield return (row.StackableKey2, row.StackableQuantity2);
        }
    }

    /// <summary>The seconds the row's research takes at the player's research speed; none for a realm that cannot say.</summary>
    public static float? Seconds(AnswerContext context, ResearchSkillRequisiteData row, RealmData realm)
    {
        var options = Options(context);
        return ResearchRules.ResearchSeconds(row.TimeCost, options(OptionType.ResearchSpeedPercent) + options(OptionType.BuildAndResearchSpeedPercent), realm.BaseResearchSpeed);
    }

    /// <summary>Completes the research once its end has come.</summary>
    public static void SettleDue(AnswerContext context)
    {
        var academy = Academy(context);
        if (!academy.Idle && context.UtcNow >= academy.End)
        {
            Complete(context);
        }
        OpenCategories(context);
    }

    /// <summary>Takes the running skill one level up and clears the academy, noting both records.</summary>
    public static void Complete(AnswerContext context)
    {
        var academy = Academy(context);
        var key = academy.ResearchingKey;
        academy.Clear();
        Raise(context, key);
        Changed(context);
    }

    /// <summary>Takes the skill one level up, adding the power its rows give the new level over the old.</summary>
    public static void Raise(AnswerContext context, long skillKey)
    {
        var academy = Academy(context);
        var level = academy.LevelOf(skillKey);
        academy.SetLevel(skillKey, level + 1);
        if (ResearchTables.Requisite(skillKey, level + 1) is { } reached && ResearchTables.Requisite(skillKey, level) is { } left)
        {
            PowerGains.Add(context, PowerPart.ResearchSkill, reached.Power - left.Power);
        }

        var record = academy.SkillRecord(ResearchTables.SkillKeys, skillKey);
        context.Changed(record, record.InstanceId);
    }

    /// <summary>Notes the academy's record as changed.</summary>
    public static void Changed(AnswerContext context)
    {
        var record = Academy(context).Record(ResearchTables.SkillKeys);
        context.Changed(record, record.InstanceId);
    }

    /// <summary>Opens the categories whose building level the player has reached, noting each one opened after the start.</summary>
    public static void OpenCategories(AnswerContext context) => OpenCategories(context.Player, context);

    /// <summary>The same, for the player alone: the categories open at the start are taken in without a change.</summary>
    public static void OpenCategories(SamplePlayer player, AnswerContext? context)
    {
        var academy = player.AcademyState;
        foreach (var category in ResearchTables.Categories)
        {
            if (academy.IsOpen(category.Key) || (category.RequiredBuildingLevel >= 1 && BuildingLevel(player, category.RequiredBuildingLevelType) < category.RequiredBuildingLevel))
            {
                continue;
            }

            academy.Open(category.Key);
            if (academy.CategoriesSeeded && context is not null)
            {
                var record = academy.CategoryRecord(ResearchTables.CategoryKeys, category.Key);
                context.Changed(record, record.InstanceId);
            }
        }

        academy.CategoriesSeeded = true;
    }

    public static long Gold(AnswerContext context) => TroopJobs.Gold(context);

    /// <summary>Takes the costs (what is held of the resources, the items, the gold), noting the changed records.</summary>
    public static void Pay(AnswerContext context, TroopCost cost, IEnumerable<(long Key, int Quantity)> items, long gold)
    {
        TroopJobs.Pay(context, cost, gold);
        foreach (var (key, quantity) in items)
        {
            if (Math.Min(quantity, context.Player.ItemHoldings.QuantityOf(key)) is > 0 and var taken)
            {
                ItemUse.AddItem(context, key, -taken);
            }
        }
    }

    private static int BuildingLevel(AnswerContext context, BuildingLevelType type) => BuildingLevel(context.Player, type);

    // Every request opens the categories due, under the world's lock: the level is read off the buildings, no record made.
    private static int BuildingLevel(SamplePlayer player, BuildingLevelType type) => player.Construction.FirstLevelOf(type);

    // The player's research options: the academy's level row and the researched skills.
    private static Func<OptionType, float> Options(AnswerContext context)
    {
        var academy = Academy(context);
        var skills = new AbilityCalculators.ResearchSkill([.. ResearchTables.Skills.Select(row => ((Shared.DataRecords.ResearchSkillDataRecord?)academy.SkillRecord(ResearchTables.SkillKeys, row.Key), (ResearchSkillData?)row))]);
        var level = new AbilityCalculators.Academy(ResearchTables.AcademyLevel(AcademyLevel(context)));
        return type => level.SumAll(type) + skills.SumAll(type);
    }
}
