using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.AbilityCalculators;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// One fighting group as the server records it: the heroes, troops and traps a march, castle, stronghold or alliance
/// building fields, with its losses; it answers who leads it, how many troops it holds and how fast it marches.
/// </summary>
public sealed class Division : RecordObject<Division, DivisionDataRecord>
{
    public Division(DivisionDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        HeroCenter = new DivisionHeroCenter(this);
        HeroSquadCenter = new DivisionHeroSquadCenter(this);
        UserCenter = new DivisionUserCenter(this);
        TroopCenter = new DivisionTroopCenter(this);
    }

    public DivisionHeroCenter HeroCenter { get; }

    public DivisionHeroSquadCenter HeroSquadCenter { get; }

    public DivisionUserCenter UserCenter { get; }

    public DivisionTroopCenter TroopCenter { get; }

    /// <summary>
    /// The owner's bonuses with its heroes' leadership, the leader as captain; none, with a warning, while the owner is
    /// not known.
    /// </summary>
    public IAbilityCalculator? AbilityCalculator
    {
        get
        {
            if (UserCenter.Active is { } user)
            {
                return new Common([user.AbilityCalculator, TempHeroLogic.GetAbilityCalculator(HeroCenter.Leader, HeroCenter.All)]);
            }

            Logger.WriteWarningLine("NOT EXIST AbilityCalculator UserInstanceId = {0}", Record.UserInstanceId);
            return null;
        }
    }

    /// <summary>The time the division needs per tile for the purpose: gathering, monster fights or fights with players.</summary>
    public TimeSpan GetPace(Kingdom? kingdom, SchedulePlayPurposeType purposeType) => purposeType switch
    {
        SchedulePlayPurposeType.Harvest or SchedulePlayPurposeType.HarvestBattle => Pace(kingdom, Speed.Harvest),
        SchedulePlayPurposeType.StrongholdBattle or SchedulePlayPurposeType.MonsterBattle or SchedulePlayPurposeType.RallyStrongholdBattle
            or SchedulePlayPurposeType.RallyStrongholdJoin or SchedulePlayPurposeType.SecretOperationMonsterBattle => Pace(kingdom, Speed.PvE),
        _ => Pace(kingdom, Speed.PvP),
    };

    private TimeSpan Pace(Kingdom? kingdom, Speed kind)
    {
        if (kingdom is null)
        {
            return TimeSpan.Zero;
        }

        // The slowest troop that marches sets the pace; a troop without a table row stops it.
        var s = float.MaxValue;
        foreach (var troop in Record.Troops)
        {
            if (troop.Count > 0)
            {
                s = Math.Min(s, DivisionTroopCenter.Row(troop)?.SquadMovingTilePerMinute ?? 0f);
            }
        }

        if (s == float.MaxValue || s <= 0f || AbilityCalculator is not { } calculator)
        {
            return TimeSpan.Zero;
        }

        var always = calculator.SumAll(OptionType.MoveSpeedAlwaysPercent);
        var boost = calculator.SumAll(OptionType.MoveSpeedAlwaysBoost);
        var realm = kingdom.RealmData;
        var e = kind switch
        {
            Speed.Harvest => realm.BaseHarvestMoveSpeedRatio * (s * (1f + always) * (1f + boost)),
            Speed.PvE => realm.BasePvEMoveSpeedRatio * (s * (1f + always + calculator.SumAll(OptionType.MoveSpeedPvEPercent)) * (1f + boost)),
            _ => realm.BasePvPMoveSpeedRatio * (s * (1f + always) * (1f + boost)),
        };
        return e > 0 ? TimeSpan.FromMilliseconds(1d / e * 60000d) : TimeSpan.Zero;
    }

    private enum Speed
    {
        Harvest,
        PvE,
        PvP,
    }
}
