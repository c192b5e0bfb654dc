using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.AbilityCalculators;
using Varnis.Shared.Battle;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The battle of a march that reaches another player's castle, fought by the shared division battle rules against
/// the castle's garrison at the impact time: the march comes out of it with its losses, and the battle and the sample
/// player's copy of its result are noted for the client.
/// </summary>
internal static class MarchBattles
{
    private const long FootmanKey = 10101;

    // The generated castles keep no troops of their own: each stands guarded by footmen in proportion to its hall.
    private const long GarrisonPerLevel = 20;

    private static readonly IAbilityCalculator NoBonuses = new Common([]);

    /// <summary>Fights the castle the march was sent against, when it still stands there unshielded; false when there was nothing to fight.</summary>
    public static bool AttackCastle(AnswerContext context, SampleMarch march, DateTime at)
    {
        if (context.World.Map.Find(MapFamilies.Castle, march.TargetInstanceId) is not CastleSite castle
            || castle.Hex != march.Target || castle.Record.ShieldExpireTime > at)
        {
            return false;
        }

        var rows = SampleTables.Troops.ToArray();
        var attacker = new DivisionData(rows, march.Division(), NoBonuses);
        var garrison = new DivisionDataRecord
        {
            InstanceId = context.World.NextInstanceId(),
            UserInstanceId = castle.OwnerUserInstanceId,
            Troops = [new DivisionTroop { DataKey = FootmanKey, Count = GarrisonPerLevel * Math.Max(1, castle.Record.Level) }],
        };
        var defender = new DivisionData(rows, garrison, NoBonuses);
        var argument = new DivisionBattleArgument
        {
            BattleType = BattleType.Castle,
            AttackerForcesInfos = [Info(attacker)],
            DefenderForcesInfos = [Info(defender)],
            BattleField = new DivisionBattleArgument.BattleFieldInfo { AbilityCalculator = NoBonuses, DivisionId = defender.InstanceId, Traps = [] },
            TroopDatas = rows,
            TrapDatas = [],
        };

        Shared.Battle.BattleResult outcome;
        using (MyRandom.Seed(context.World.Dice.Next()))
        {
            outcome = DivisionBattle.CreateNew(argument, null).Do(new DefaultEndCondition(), new VictoryConditionFromLossRate());
        }

        march.Troops = [.. attacker.GetTroopRecords()];
        var battle = new BattleDataRecord { InstanceId = context.World.NextInstanceId(), BattleType = BattleType.Castle, ImpactTime = at, TargetHex = march.Target };
        var result = new BattleResultDataRecord
        {
            InstanceId = context.World.NextInstanceId(),
            BattleInstanceId = battle.InstanceId,
            BattleType = BattleType.Castle,
            CreateTime = at,
            DefenseUserInstanceId = castle.OwnerUserInstanceId,
            IsOffenser = true,
            MyLostPower = (int)outcome.AttackerPowerLossAmount,
            OccurHex = march.Target,
            OffenseUserInstanceId = SamplePlayer.UserInstanceId,
            Result = outcome.AttackerIsWin ? BattleResultType.Win : BattleResultType.Lose,
            UserInstanceId = SamplePlayer.UserInstanceId,
        };
        march.BattleInstanceId = battle.InstanceId;
        context.Changed(battle, battle.InstanceId);
        context.Changed(result, result.InstanceId);
        return true;
    }

    /// <summary>Marks the march's battle as over for the client once the march is home.</summary>
    public static void End(AnswerContext context, SampleMarch march, DateTime at)
    {
        if (march.BattleInstanceId != 0)
        {
            var battle = new BattleDataRecord { InstanceId = march.BattleInstanceId, BattleType = BattleType.Castle, ImpactTime = at, TargetHex = march.Target, Deleted = true };
            context.Changed(battle, battle.InstanceId);
        }
    }

    private static DivisionBattleArgument.ForcesInfo Info(DivisionData division) => new()
    {
        AbilityCalculator = division.AbilityCalculator,
        DivisionData = division,
        DivisionId = division.InstanceId,
    };
}
