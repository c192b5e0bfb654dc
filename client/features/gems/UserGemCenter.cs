using Core;

namespace Varnis.Client;

/// <summary>The player's gems: all of them, those in worn gear and those in no gear.</summary>
public sealed class UserGemCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<Gem> All => Managers.GemManager.FindAllByUser(Owner.Record.InstanceId);

    /// <summary>The gems set into a piece the lord wears (a gem in unworn gear is neither worn nor loose).</summary>
    public IEnumerable<Gem> AllEquippeds
    {
        get
        {
            var worn = Owner.LordGearCenter.AllEquippeds.Select(static gear => gear.Record.InstanceId).ToHashSet();
            return All.Where(gem => gem.Record.LordGearInstanceId != 0 && worn.Contains(gem.Record.LordGearInstanceId));
        }
    }

    public IEnumerable<Gem> Unequippeds => All.Where(static gem => gem.Record.LordGearInstanceId == 0);

    /// <summary>The gems set in that piece of gear, found by the piece rather than by a walk of every gem.</summary>
    public IReadOnlyList<Gem> InGear(long lordGearInstanceId) => Managers.GemManager.InGear(Owner.Record.InstanceId, lordGearInstanceId);
}
