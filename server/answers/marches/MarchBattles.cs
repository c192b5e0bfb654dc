using Core;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.AbilityCalculators;
using Varnis.Shared.Battle;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The castle battles of marches, fought by the shared division battle rules at the impact time: the sample player's
/// attack on another castle's garrison, and a scripted other's attack on the troops at the sample player's home. The
/// marches and the home troops come out of it with their losses, and the battle and the sample player's copy of its
/// result are noted for the client.
/// </summary>
internal static class MarchBattles
{
    public const long FootmanKey = 1001;

    // A monster squad stands as strong as this many footmen per level of its row.
    private const long MonsterGuardPerLevel = 10;

    // A stronghold holds out with this many footmen per level of its row.
    private const long StrongholdGuardPerLevel = 40;

    private static readonly IAbilityCalculator NoBonuses = new Common([]);

    /// <summary>
    /// Fights the castle the march was sent against, when it still stands there unshielded, beside the marches that
    /// joined its rally, each of which keeps its own losses; a win takes the title its lord holds. False when there
    /// was nothing to fight.
    /// </summary>
    public static bool AttackCastle(AnswerContext context, SampleMarch march, IReadOnlyList<SampleMarch> joiners, DateTime at)
    {
        if (context.World.Map.Find(MapFamilies.Castle, march.TargetInstanceId) is not CastleSite castle
            || castle.Hex != march.Target || castle.Record.ShieldExpireTime > at)
        {
            // The battle announced as the march left will not be fought.
            End(context, march, at);
            march.BattleInstanceId = 0;
            return false;
        }

        var garrison = new DivisionDataRecord { InstanceId = context.World.NextInstanceId(), UserInstanceId = castle.OwnerUserInstanceId, Troops = OtherCastles.Garrison(castle) };
        var (won, attackers, defenders) = Fight(context, [march.Division(), .. joiners.Select(static j => j.Division())], [garrison]);
        var (attacker, defender) = (attackers[0], defenders[0]);
        KeepLosses(march, joiners, attackers);
        var type = march.Purpose == SchedulePlayPurposeType.RallyCastleBattle ? BattleType.RallyCastle : BattleType.Castle;
        BattleReports.Write(context, at, castle.Hex,
            new BattleReports.Side(march.OwnerUserInstanceId, march.Home, SideType.OffenseTeam, attacker), new BattleReports.Side(castle.OwnerUserInstanceId, castle.Hex, SideType.DefenseTeam, defender), won);
        Note(context, march, at, type, castle.OwnerUserInstanceId, offence: true, won ? BattleResultType.Win : BattleResultType.Lose, (int)BattleResultPowerLoss(attacker));
        if (won)
        {
            TitleHandovers.TakenInBattle(context, march.OwnerUserInstanceId, castle, at);
        }

        return true;
    }

    /// <summary>
    /// Fights the stronghold a rally was sent against, while it stands there and has not expired: its strength is
    /// footmen in proportion to its level (the generated strongholds' rows are keyed by level). The marches that
    /// joined the rally fight beside its leader and each keeps its own losses. False when there was nothing to fight.
    /// </summary>
    public static bool AttackStronghold(AnswerContext context, SampleMarch march, IReadOnlyList<SampleMarch> joiners, DateTime at)
    {
        if (context.World.Map.Find(MapFamilies.Stronghold, march.TargetInstanceId) is not RecordSite<StrongholdDataRecord> stronghold
            || stronghold.Hex != march.Target || stronghold.Record.ExpireTime <= at)
        {
            return false;
        }

        var (won, attackers, defenders) = Fight(context, [march.Division(), .. joiners.Select(static j => j.Division())], [Footmen(context, 0, StrongholdGuardPerLevel * Math.Max(1, stronghold.Record.DataKey))]);
        var attacker = attackers[0];
        KeepLosses(march, joiners, attackers);
        var row = SampleTables.Stronghold(stronghold.Record.DataKey);
        BattleReports.Write(context, at, stronghold.Hex,
            new BattleReports.Side(march.OwnerUserInstanceId, march.Home, SideType.OffenseTeam, attacker),
            new BattleReports.Side(0, stronghold.Hex, SideType.DefenseTeam, defenders[0], row?.DisplayName, row?.StrongholdIconPath), won, MailType.RallyOffense_Stronghold);
        Note(context, march, at, BattleType.Stronghold, 0, offence: true, won ? BattleResultType.Win : BattleResultType.Lose, (int)BattleResultPowerLoss(attacker));
        return true;
    }

    /// <summary>
    /// Fights the monster the march was sent against, when it still stands there: the monster's strength is footmen in
    /// proportion to its level. A won fight clears the monster from the map and gives the lord of the sample player's
    /// march the monster's experience. False when there was nothing to fight.
    /// </summary>
    public static bool AttackMonster(AnswerContext context, SampleMarch march, DateTime at)
    {
        if (context.World.Map.Find(MapFamilies.MonsterSquad, march.TargetInstanceId) is not RecordSite<MonsterSquadDataRecord> monster
            || monster.Hex != march.Target || monster.Record.Cleared || monster.Record.Deleted || BeatenMonsters.Beaten(context, monster)
            || SampleTables.Monster(monster.Record.DataKey) is not { } row)
        {
            // The battle announced as the march left will not be fought.
            End(context, march, at);
            march.BattleInstanceId = 0;
            return false;
        }

        var (won, attacker, defender) = Fight(context, march.Division(), Footmen(context, 0, MonsterGuardPerLevel * Math.Max(1, row.DisplayLevel)));
        march.Troops = [.. attacker.GetTroopRecords()];
        MonsterBattleReports.Write(context, at, monster.Hex, march.OwnerUserInstanceId, row, attacker, defender, won);
        Note(context, march, at, BattleType.Monster, 0, offence: true, won ? BattleResultType.Win : BattleResultType.Lose, (int)BattleResultPowerLoss(attacker), EmbeddedXml.Write(monster.Record));
        if (won)
        {
            BeatenMonsters.Beat(context, monster, march, at);
            if (march.OwnerUserInstanceId == context.Player.UserId)
            {
                GiveLordExp(context, row.LordExp);
            }
        }
        return true;
    }

    /// <summary>
    /// Fights for the world boss minion the march was sent against: against the march holding it when another player's
    /// does, which takes its losses and goes home when it loses, else against footmen of the minion's hit points. A win
    /// puts the march on the minion's place and gives its owner the minion's reward. None when the minion no longer
    /// stands or a march of the attacker's own side holds it.
    /// </summary>
    public static bool? AttackMinion(AnswerContext context, SampleMarch march, DateTime at)
    {
        if (context.World.Bosses.MinionAt(march.Target) is not { } minion || minion.InstanceId != march.TargetInstanceId
            || SampleTables.BossMinion(minion.Record.DataKey) is not { } row)
        {
            return null;
        }
        var holder = MinionHolders.Of(context.World, minion);
        if (holder is not null && OwnSide.Refusal(context, holder.OwnerUserInstanceId) is not null)
        {
            return null;
        }

        var (won, attacker, defender) = Fight(context, march.Division(), holder?.Division() ?? Footmen(context, 0, Math.Max(1, row.HitPoint)));
        march.Troops = [.. attacker.GetTroopRecords()];
        Note(context, march, at, BattleType.BossMonsterAMinion, holder?.OwnerUserInstanceId ?? 0, offence: true, won ? BattleResultType.Win : BattleResultType.Lose, (int)BattleResultPowerLoss(attacker));
        if (holder is not null)
        {
            OustHolder(context, holder, defender, won, at);
        }
        if (won)
        {
            minion.Record.HeroSquadInstanceId = march.InstanceId;
            minion.Record.Destroyed = true;
            context.Changed(minion.Record, minion.InstanceId);
            if (march.OwnerUserInstanceId == context.Player.UserId)
            {
                QuestRewards.Give(context, row.RewardId, applyModule: true, RewardReasonType.BossMonsterAMinion, minion.InstanceId, row.Key);
            }
        }

        return won;
    }

    // Experience stops at the top of the lord's table.
    private static void GiveLordExp(AnswerContext context, long gain)
    {
        var lord = context.Player.LordState;
        lord.Exp = Math.Min((long)SampleLordTables.MaxExp, lord.Exp + gain);
        var record = context.Player.Lord();
        context.Changed(record, record.InstanceId);
    }

    // The holder keeps what it has left; beaten, it leaves the place and goes home, and its owner hears of both.
    private static void OustHolder(AnswerContext context, SampleMarch holder, DivisionData defender, bool beaten, DateTime at)
    {
        var owner = context.For(context.World.SeededPlayer(holder.OwnerUserInstanceId) ?? context.Player);
        holder.Troops = [.. defender.GetTroopRecords()];
        if (!beaten)
        {
            MarchRecords.Changed(owner, holder);
            return;
        }
        MinionHolders.Release(owner, holder);
        MarchTimeline.TurnHomeFromFight(owner, holder, at);
    }

    /// <summary>
    /// Fights a monster the client placed and the world does not hold (a secret operation's): as strong as a monster
    /// of its row. True when the march won.
    /// </summary>
    public static bool AttackPlacedMonster(AnswerContext context, SampleMarch march, MonsterSquadData row, DateTime at)
    {
        var (won, attacker, _) = Fight(context, march.Division(), Footmen(context, 0, MonsterGuardPerLevel * Math.Max(1, row.DisplayLevel)));
        march.Troops = [.. attacker.GetTroopRecords()];
        Note(context, march, at, BattleType.Monster, 0, offence: true, won ? BattleResultType.Win : BattleResultType.Lose, (int)BattleResultPowerLoss(attacker));
        return won;
    }

    /// <summary>
    /// Fights the march holding another player's camp, which takes its losses and goes home when it loses; a camp whose
    /// holder the world does not run stands as strong as the holders it would have. True when the sample player's march won.
    /// </summary>
    public static bool AttackCamp(AnswerContext context, SampleMarch march, RecordSite<OutpostDataRecord> camp, DateTime at)
    {
        var owner = camp.OwnerUserInstanceId;
        var holder = context.World.CampHolders.Find(camp.Record.HeroSquadInstanceId);
        var holders = holder?.Division() ?? Footmen(context, owner, CampHolders.FootmenPerLevel * Math.Max(1, MapTargets.CastleLevelOf(context, owner)));
        var (won, attacker, defender) = Fight(context, march.Division(), holders);
        march.Troops = [.. attacker.GetTroopRecords()];
        BattleReports.Write(context, at, camp.Hex,
            new BattleReports.Side(march.OwnerUserInstanceId, march.Home, SideType.OffenseTeam, attacker), new BattleReports.Side(owner, camp.Hex, SideType.DefenseTeam, defender), won,
            MailType.OffenseCampWar_Battle, MailType.DefenseCampWar_Battle);
        if (holder is not null)
        {
            holder.Troops = [.. defender.GetTroopRecords()];
            if (won)
            {
                context.World.CampHolders.Remove(holder);
            }
            MarchRecords.Changed(context, holder, home: won);
        }
        Note(context, march, at, BattleType.Outpost, owner, offence: true, won ? BattleResultType.Win : BattleResultType.Lose, (int)BattleResultPowerLoss(attacker));
        return won;
    }

    /// <summary>
    /// A scripted other's march fights the footmen at the sample player's home beside every ally's reinforcement
    /// stationed there; the home troops and the reinforcements take their losses.
    /// </summary>
    public static void DefendSampleCastle(AnswerContext context, SampleMarch raid, DateTime at)
    {
        var home = context.Player.Troops().Where(t => t.DataKey == FootmanKey).Sum(t => t.Count);
        var stationed = context.World.Others.Marches.All.Concat(context.World.Marches.All)
            .Where(m => m.Purpose == SchedulePlayPurposeType.ReinforcementCastle && m.State == HeroSquadStateType.Deploying && m.TargetInstanceId == context.Player.CastleId)
            .ToArray();
        var (won, attacker, defenders) = Fight(context, raid.Division(), [Footmen(context, context.Player.UserId, home), .. stationed.Select(m => m.Division())]);
        raid.Troops = [.. attacker.GetTroopRecords()];
        foreach (var troop in defenders[0].GetThisBattleTroopRecords())
        {
            context.Player.Army.Lose(troop.DataKey, troop.DeathCount, troop.WoundedCount);
        }
        for (var i = 0; i < stationed.Length; i++)
        {
            stationed[i].Troops = [.. defenders[i + 1].GetTroopRecords()];
            MarchRecords.Changed(context, stationed[i]);
        }
        BattleReports.Write(context, at, raid.Target,
            new BattleReports.Side(raid.OwnerUserInstanceId, raid.Home, SideType.OffenseTeam, attacker), new BattleReports.Side(context.Player.UserId, raid.Target, SideType.DefenseTeam, defenders[0]), won);
        Note(context, raid, at, BattleType.Castle, raid.OwnerUserInstanceId, offence: false, won ? BattleResultType.Lose : BattleResultType.Win, (int)BattleResultPowerLoss(defenders[0]));
    }

    /// <summary>Marks the march's battle as over for the client once the march is home.</summary>
    public static void End(AnswerContext context, SampleMarch march, DateTime at)
    {
        if (march.BattleInstanceId != 0)
        {
            var battle = new BattleDataRecord { InstanceId = march.BattleInstanceId, BattleType = BattleType.Castle, ImpactTime = at, TargetHex = march.Target, Deleted = true };
            BattleRecords.Changed(context, battle);
        }
    }

    /// <summary>The castle battle between the two divisions, its draws seeded from the world's dice; true when the attacker won.</summary>
    private static (bool AttackerWon, DivisionData Attacker, DivisionData Defender) Fight(AnswerContext context, DivisionDataRecord attackers, DivisionDataRecord defenders)
    {
        var (won, attacker, sides) = Fight(context, [attackers], [defenders]);
        return (won, attacker[0], sides[0]);
    }

    /// <summary>The castle battle against several defending divisions side by side, the first of them the castle's own.</summary>
    private static (bool AttackerWon, DivisionData Attacker, DivisionData[] Defenders) Fight(AnswerContext context, DivisionDataRecord attackers, DivisionDataRecord[] defenders)
    {
        var (won, attacker, sides) = Fight(context, [attackers], defenders);
        return (won, attacker[0], sides);
    }

    /// <summary>The castle battle of several attacking divisions side by side (a rally's leader first) against several defending ones.</summary>
    private static (bool AttackerWon, DivisionData[] Attackers, DivisionData[] Defenders) Fight(AnswerContext context, DivisionDataRecord[] attackers, DivisionDataRecord[] defenders)
    {
        var rows = SampleTables.Troops().ToArray();
        var forces = attackers.Select(a => new DivisionData(rows, a, NoBonuses)).ToArray();
        var sides = defenders.Select(d => new DivisionData(rows, d, NoBonuses)).ToArray();
        var argument = new DivisionBattleArgument
        {
            BattleType = BattleType.Castle,
            AttackerForcesInfos = [.. forces.Select(Info)],
            DefenderForcesInfos = [.. sides.Select(Info)],
            BattleField = new DivisionBattleArgument.BattleFieldInfo { AbilityCalculator = NoBonuses, DivisionId = sides[0].InstanceId, Traps = [] },
            TroopDatas = rows,
            TrapDatas = [],
        };
        using (MyRandom.Seed(context.World.Dice.Next()))
        {
            var outcome = DivisionBattle.CreateNew(argument, null).Do(new DefaultEndCondition(), new VictoryConditionFromLossRate());
            return (outcome.AttackerIsWin, forces, sides);
        }
    }

    // The leader and each joiner come out of the rally's fight with their own division's losses.
    private static void KeepLosses(SampleMarch leader, IReadOnlyList<SampleMarch> joiners, DivisionData[] attackers)
    {
        leader.Troops = [.. attackers[0].GetTroopRecords()];
        for (var i = 0; i < joiners.Count; i++)
        {
            joiners[i].Troops = [.. attackers[i + 1].GetTroopRecords()];
        }
    }

    private static DivisionDataRecord Footmen(AnswerContext context, long owner, long count) => new()
    {
        InstanceId = context.World.NextInstanceId(),
        UserInstanceId = owner,
        Troops = [new DivisionTroop { DataKey = FootmanKey, Count = count }],
    };

    private static float BattleResultPowerLoss(DivisionData division) => division.StartPower - division.CurrentPower;

    /// <summary>
    /// The battle at the march's target (the one announced when the march left, when it was) and the sample player's
    /// copy of its result, from that player's side, with the monster fought as it stood, when it was one.
    /// </summary>
    private static void Note(AnswerContext context, SampleMarch march, DateTime at, BattleType type, long otherUserInstanceId, bool offence, BattleResultType result, int lostPower, string? monsterData = null)
    {
        var id = march.BattleInstanceId != 0 ? march.BattleInstanceId : context.World.NextInstanceId();
        var battle = new BattleDataRecord { InstanceId = id, BattleType = type, ImpactTime = at, TargetHex = march.Target };
        var copy = new BattleResultDataRecord
        {
            InstanceId = context.World.NextInstanceId(),
            BattleInstanceId = battle.InstanceId,
            BattleType = type,
            CreateTime = at,
            DefenseUserInstanceId = offence ? otherUserInstanceId : context.Player.UserId,
            IsOffenser = offence,
            MonsterData = monsterData,
            MyLostPower = lostPower,
            OccurHex = march.Target,
            OffenseUserInstanceId = offence ? context.Player.UserId : otherUserInstanceId,
            Result = result,
            UserInstanceId = context.Player.UserId,
        };
        march.BattleInstanceId = battle.InstanceId;
        BattleRecords.Changed(context, battle);
        BattleResults.Send(context, copy, at);
    }

    private static DivisionBattleArgument.ForcesInfo Info(DivisionData division) => new()
    {
        AbilityCalculator = division.AbilityCalculator,
        DivisionData = division,
        DivisionId = division.InstanceId,
    };
}
