using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.AbilityCalculators;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The figures of the march being composed: its calculator, load, speeds and travel times, action point cost, power, bars and difficulty.</summary>
public sealed partial class UserHeroSquadBuilderCenter
{
    /// <summary>The owner's own calculator, the heroes' and, while it goes along, the guardian's; made anew on each read.</summary>
    public IAbilityCalculator AbilityCalculator
    {
        get
        {
            var heroes = TempHeroLogic.GetAbilityCalculator(_selectedHeroList.FirstOrDefault(), _selectedHeroList);
            return GuardianGoes
                ? new Common([Owner.AbilityCalculator, heroes, Owner.GuardianCenter.Active!.AbilityCalculator])
                : new Common([Owner.AbilityCalculator, heroes]);
        }
    }

    /// <summary>The owner's kingdom's realm row; an empty row without a kingdom.</summary>
    public RealmData RealmData => Owner.KingdomCenter.Active?.RealmData ?? new RealmData();

    /// <summary>Tiles per minute against players: 1 with no troops chosen; the owner's own boost only.</summary>
    public float DefaultMoveSpeed
    {
        get
        {
            if (SlowestChosenSpeed() is not { } slowest)
            {
                return 1f;
            }

            var percent = AbilityCalculator.SumAll(OptionType.MoveSpeedAlwaysPercent);
            var boost = Owner.AbilityCalculator.SumAll(OptionType.MoveSpeedAlwaysBoost);
            return (float)(RealmData.BasePvPMoveSpeedRatio * (slowest * (1f + percent) * (1f + boost)));
        }
    }

    public float HarvestMoveSpeed
    {
        get
        {
            if (SlowestChosenSpeed() is not { } slowest)
            {
                return 0f;
            }

            var calculator = AbilityCalculator;
            var percent = calculator.SumAll(OptionType.MoveSpeedAlwaysPercent);
            var boost = calculator.SumAll(OptionType.MoveSpeedAlwaysBoost);
            return (float)(RealmData.BaseHarvestMoveSpeedRatio * (slowest * (1f + percent) * (1f + boost)));
        }
    }

    public float BattlePveMoveSpeed
    {
        get
        {
            if (SlowestChosenSpeed() is not { } slowest)
            {
                return 0f;
            }

            var calculator = AbilityCalculator;
            var percent = calculator.SumAll(OptionType.MoveSpeedAlwaysPercent) + calculator.SumAll(OptionType.MoveSpeedPvEPercent);
            var boost = calculator.SumAll(OptionType.MoveSpeedAlwaysBoost);
            return slowest * (1f + percent) * (1f + boost) * (float)RealmData.BasePvEMoveSpeedRatio;
        }
    }

    public long TotalLoadage
    {
        get
        {
            var calculator = AbilityCalculator;
            var load = Saturating.Sum(TroopCountDatas.Values.Select(static category => category.TotalLoadage));
            return Truncate(load * (1f + calculator.SumAll(OptionType.LoadagePercent)) * (1f + calculator.SumAll(OptionType.LoadageBoost)));
        }
    }

    public long TroopPower => Saturating.Sum(All.Select(static entry => entry.TotalPower));

    /// <summary>A thousandth of the guardian's power while it goes along.</summary>
    public long GuardianPower => GuardianGoes ? Owner.GuardianCenter.Active!.Power / 1000 : 0;

    public long TotalPower => Saturating.Add(Saturating.Add(Saturating.Sum(Heroes.Select(static hero => hero.Power)), TroopPower), GuardianPower);

    public long TotalAttackPowerForPercentage =>
        Math.Min(Saturating.Sum(All.Select(static entry => entry.TotalAttackPower)), TroopMax)
        + Math.Min(Saturating.Sum(Heroes.Select(static hero => hero.UnitData?.BasePower ?? 0)), HeroMax);

    public long TotalDefensePowerForPercentage
    {
        get
        {
            var troops = Math.Min(Saturating.Sum(All.Select(static entry => entry.TotalDefensePower)), TroopMax);
            var calculator = AbilityCalculator;
            var bonus = calculator.SumAll(OptionType.DefenderDefensePower) + calculator.SumAll(OptionType.FootmanDefensePower)
                + calculator.SumAll(OptionType.RangedDefensePower) + calculator.SumAll(OptionType.RiderDefensePower)
                + calculator.SumAll(OptionType.SiegeWeaponDefensePower) + calculator.SumAll(OptionType.TroopsDefensePower);
            return troops + Truncate(Math.Min(bonus * troops, HeroMax));
        }
    }

    public long TotalLoadagForPercentage
    {
        get
        {
            var troops = Math.Min(Saturating.Sum(TroopCountDatas.Values.Select(static category => category.TotalLoadage)), TroopMax);
            var calculator = AbilityCalculator;
            var bonus = calculator.SumAll(OptionType.LoadagePercent) + calculator.SumAll(OptionType.LoadageBoost);
            return troops + Truncate(Math.Min(bonus * troops, HeroMax));
        }
    }

    public long CurrentMaxAttackPower => TroopMax + HeroMax;

    public long CurrentMaxDefensePower => TroopMax + HeroMax;

    public long CurrentMaxLoadage => TroopMax + HeroMax;

    private static int CastleLevel => My.Castle?.Record.Level ?? 0;

    private static long TroopMax => AttackPrepareConstData.GetTroopMaxAttackPower(CastleLevel);

    private static long HeroMax => AttackPrepareConstData.GetHeroMaxAttackPower(CastleLevel);

    public TimeSpan GetDefaultMovingSpeed(Hex targetTileIndex) => TravelTime(DefaultMoveSpeed, targetTileIndex);

    public TimeSpan GetHarvestMovingSpeed(Hex targetTileIndex) => TravelTime(HarvestMoveSpeed, targetTileIndex);

    public TimeSpan GetPveBattleMovingSpeed(Hex targetTileIndex) => TravelTime(BattlePveMoveSpeed, targetTileIndex);

    /// <summary>The predicted marching time to the tile: at the speed against monsters, or against players.</summary>
    public TimeSpan GetMovingSpeed(Hex targetTileIndex, bool IsPvE) => IsPvE ? GetPveBattleMovingSpeed(targetTileIndex) : GetDefaultMovingSpeed(targetTileIndex);

    /// <summary>The cost after the march's stamina discount (a negative discount lowers it).</summary>
    public long GetStaminaDiscountCost(long baseActionCost) =>
        baseActionCost + (long)MathF.Floor(AbilityCalculator.SumAll(OptionType.StaminaDiscountPercent) * baseActionCost);

    /// <summary>The difficulty of a target of that power for the chosen troops.</summary>
    public string GetDifficulty(long enemyPower) => GetDifficulty(TroopPower, enemyPower);

    public static string GetDifficulty(long tempPower, long enemyPower)
    {
        foreach (var (factor, key) in AttackPrepareConstData.Estimation)
        {
            if (enemyPower >= factor * tempPower)
            {
                return LocaleStringSystem.Text(key);
            }
        }

        return LocaleStringSystem.Text("$str_ui_difficulty_very_easy");
    }

    /// <summary>
    /// From the owner's castle to the tile at that speed, rounded to the millisecond and then up to the second. No
    /// speed, no castle or a castle off the map give no time.
    /// </summary>
    private TimeSpan TravelTime(float speed, Hex target)
    {
        if (speed <= 0f || Owner.CastleCenter.Active is not { } castle || castle.Record.Hex == Hex.NaN)
        {
            return TimeSpan.Zero;
        }

        var milliseconds = 60f / speed * 1000f * castle.Record.Hex.GetLineDistance(target);
        var whole = Math.Round((double)milliseconds, MidpointRounding.AwayFromZero);
        return TimeSpan.FromSeconds(Math.Ceiling(whole / 1000d));
    }

    /// <summary>The slowest tier of every category with a chosen troop, its unchosen tiers included; none with nothing chosen.</summary>
    private float? SlowestChosenSpeed()
    {
        float? slowest = null;
        foreach (var category in TroopCountDatas.Values)
        {
            if (category.TotalCurrentCount <= 0)
            {
                continue;
            }

            foreach (var (_, entry) in category.TroopCountByTiers)
            {
                slowest = Math.Min(slowest ?? float.MaxValue, entry.TroopData.SquadMovingTilePerMinute);
            }
        }

        return slowest;
    }
}
