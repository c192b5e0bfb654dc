using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>A player's troops.</summary>
public sealed class UserTroopCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>The player's troop kinds but traps, in the manager's order.</summary>
    public IEnumerable<Troop> All => Managers.TroopManager.FindAllByUser(Owner.Record.InstanceId).Where(static troop => troop.Data?.TroopCategory != TroopCategory.Trap);

    /// <summary>The player's troops of which some are wounded (a record's unable count above 0).</summary>
    public IEnumerable<Troop> WoundedTroops => Managers.TroopManager.FindAllByUser(Owner.Record.InstanceId).Where(troop => troop.Record.UnableCount > 0);
}
