using Varnis.Data;

namespace Varnis.Client;

/// <summary>The state of a battle's timeline as the rest of the model reads it; the timeline writes it.</summary>
public sealed class BattleScheduleCenter(Battle owner)
{
    /// <summary>Raised when the timeline asks the server again for a result that did not arrive.</summary>
    public event Action<Battle>? OnBattleEndSyncPacket;

    public BattleState CurrentState { get; set; } = BattleState.None;

    public void SendBattleEndRequestSync() => OnBattleEndSyncPacket?.Invoke(owner);

    /// <summary>The timeline is in its engage or combat step.</summary>
    public bool BattleDoing => CurrentState is BattleState.Engage or BattleState.Do;

    /// <summary>Whether the battle's target can still be fought now; a gone or shielded target makes the battle unable.</summary>
    public bool Enable
    {
        get
        {
            var managers = GameManager.Required.Managers;

            var hex = owner.Record.TargetHex;
            return owner.Record.BattleType switch
            {
                BattleType.BossMonsterAMinion => managers.BossMonsterAMinionManager.All.Any(minion => minion.Record.Hex == hex),
                BattleType.Castle => managers.CastleManager.FindByHex(hex) is { } castle && !castle.ActionCenter.Shield,
                BattleType.Monster => managers.MonsterSquadManager.FindByHex(hex) is { } monster && MonsterFightable(monster),
                BattleType.Outpost => managers.HeroSquadManager.FindByTargetHex(hex) is { Mine: false },
                BattleType.RallyCastle => managers.CastleManager.FindByHex(hex) is not null,
                BattleType.Stronghold => managers.StrongholdManager.FindByHex(hex) is not null,
                BattleType.Treasure => TreasureFightable(managers, hex),
                _ => false,
            };
        }
    }

    // A squad another battle has begun on is that battle's until it ends.
    private bool MonsterFightable(MonsterSquad monster) =>
        !monster.ScheduleCenter.Died
        && (monster.ScheduleCenter.BattleStartInstanceId == MonsterSquadScheduleCenter.NoBattle || monster.ScheduleCenter.BattleStartInstanceId == owner.Record.InstanceId);

    private static bool TreasureFightable(Managers managers, Shared.HexLibrary.Hex hex) =>
        managers.TreasureManager.FindByHex(hex) is { } treasure
        && managers.HeroSquadManager.FindByInstanceId(treasure.Record.OwnerHeroSquadInstanceId) is { Mine: false } holder
        && My.GetTeamType(holder.UserCenter.Active) != TeamType.Ally;
}
