using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The buffs that apply to the player now.</summary>
public sealed class UserBuffCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>The buffs that are on, have a row and are attached to the player; walked afresh at each enumeration.</summary>
    public IEnumerable<Buff> AllAcquires => Managers.BuffManager.All.Where(buff => buff.BuffOn && buff.Data is { } row && IsAttached(buff, row.AttachTarget));

    private bool IsAttached(Buff buff, BuffOwnerType target)
    {
        var id = buff.Record.AttachTargetInstanceId;
        return target switch
        {
            BuffOwnerType.Alliance => id == Owner.Record.AllianceInstanceId,
            BuffOwnerType.Building => Managers.BuildingManager.FindAllByUser(Owner.Record.InstanceId).Any(building => building.Record.InstanceId == id),
            BuffOwnerType.Kingdom => Owner.KingdomCenter.Active is { } kingdom && kingdom.Record.InstanceId == id,
            BuffOwnerType.Lord => Managers.LordManager.FindByUser(Owner.Record.InstanceId) is { } lord && lord.Record.InstanceId == id,
            _ => false,
        };
    }
}
