/*
 * Collects a side's heroes, ability calculators and troop stacks through chained calls, and
 * answers queries about them. The team id should be set first, since AddTroop and the short
 * AddCalculator read it at the moment of the call. The option queries look up a calculator by
 * owner, with the team id as the default owner.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Shared.BattleSimulator;

/// <summary>The description of one side, filled by the caller before the battle; every setter returns the same object.</summary>
public sealed class TeamInfo
{
    public List<(long Index, GuardType Type, int Grade, int Level)> HeroInfos = [];
    public List<(long Index, GuardType Type, int Grade, int Level, int Position)> HeroInfos2 = [];
    public bool Stronghold;
    public long TeamId;
    public Dictionary<long, IAbilityCalculator> AbilityCalculators = [];
    public DebugLog DebugLog = new();
    public List<TroopProperty> TroopProperties = [];

    public int HeroCount => HeroInfos.Count;

    public static TeamInfo Create(long teamId) => new() { TeamId = teamId };

    public static TeamInfo CreateForStronghold(long id) => new() { TeamId = id, Stronghold = true };

    public TeamInfo Init(long teamId)
    {
        // Stacks and calculators added earlier keep the id they were added under.
        TeamId = teamId;
        return this;
    }

    public TeamInfo AddCalculator(IAbilityCalculator abilityCalculator) => AddCalculator(TeamId, abilityCalculator);

    public TeamInfo AddCalculator(long ownerId, IAbilityCalculator abilityCalculator)
    {
        // A second calculator for the same owner replaces the first.
        AbilityCalculators[ownerId] = abilityCalculator;
        return this;
    }

    public TeamInfo AddHero(long index, GuardType type, int grade, int level)
    {
        HeroInfos.Add((index, type, grade, level));
        return this;
    }

    public TeamInfo AddHero2(long index, GuardType type, int grade, int level, int position)
    {
        HeroInfos2.Add((index, type, grade, level, position));
        return this;
    }

    /// <summary>A count of 0 or less adds no stack.</summary>
    public TeamInfo AddTroop(TroopData data, long count, IAbilityCalculator calculator)
    {
        if (count >= 1)
        {
            // The calculator goes to the stack only; GetOptionValue does not see it unless
            // AddCalculator registers it too.
            TroopProperties.Add(new TroopProperty().Init(TeamId, calculator, data, count));
        }

        return this;
    }

    public IAbilityCalculator? GetCalculator(long ownerId) => AbilityCalculators.GetValueOrDefault(ownerId);

    public IAbilityCalculator? GetCalculator() => GetCalculator(TeamId);

    /// <summary>
    /// An owner without a calculator counts as having no bonus, so the result is 0.
    /// </summary>
    public float GetOptionValue(long ownerId, OptionType optionType) => GetCalculator(ownerId)?.SumAll(optionType) ?? 0;

    public float GetOptionValue(OptionType optionType) => GetOptionValue(TeamId, optionType);

    public string GetOptionString(OptionType optionType)
    {
        // Options are fractions: 0.125 becomes "+12.5 %" and -0.05 becomes "-5.0 %", whose minus
        // sign comes from the number itself. Zero gives "0 %" without a decimal.
        var percent = GetOptionValue(optionType) * 100;
        if (percent > 0)
        {
            return "+" + percent.ToString("F1", CultureInfo.CurrentCulture) + " %";
        }

        return percent < 0 ? percent.ToString("F1", CultureInfo.CurrentCulture) + " %" : "0 %";
    }

    /// <summary>
    /// The first captain in the order added wins; without one the default tuple yields 0.
    /// </summary>
    public long GetCaptainDataKey() => HeroInfos.FirstOrDefault(hero => hero.Type == GuardType.Captine).Index;

    public IEnumerable<int> GetTiers(TroopType type) => GetTroopProperties(type).Select(troop => troop.Tier);

    public IEnumerable<(int Tier, long Count)> GetTroopCount(TroopType type) => GetTroopProperties(type).Select(troop => (troop.Tier, troop.CurrentCount));

    /// <summary>
    /// Reads the first stack of that kind and tier, and gives 0 when there is none.
    /// </summary>
    public long GetTroopCount(TroopType type, int tier) =>
        GetTroopProperties(type).FirstOrDefault(troop => troop.Tier == tier)?.CurrentCount ?? 0;

    public IEnumerable<TroopProperty> GetTroopProperties(TroopCategory troopCategory) =>
        TroopProperties.Where(troop => troop.TroopCategory == troopCategory);

    /// <summary>
    /// Compares for equality, unlike Helper.ContainTroopType, so a combined value matches only a
    /// stack with exactly that value. The query is lazy and sees stacks added before it is
    /// enumerated.
    /// </summary>
    public IEnumerable<TroopProperty> GetTroopProperties(TroopType type) => TroopProperties.Where(troop => troop.TroopType == type);
}
