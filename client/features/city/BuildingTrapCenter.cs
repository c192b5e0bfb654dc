using Varnis.Data;

namespace Varnis.Client;

/// <summary>The trap works' level table and the owner's traps; the power of a level-up is read from the trap model's own rows.</summary>
public sealed class BuildingTrapCenter(Building owner)
    : BuildingWorkTable<TrapData, Trap>(owner, static tables => tables.Trap, static (m, b) => m.TrapManager.FindByUser(b.Record.UserInstanceId))
{
    public override int LevelUpAcquirePower => Active is { } trap ? (trap.NextLevelData?.Power ?? 0) - (trap.CurrentLevelData?.Power ?? 0) : 0;
}
