using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The player's lord gear: what the forge could make or the lord could put on.</summary>
public sealed class UserLordGearCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>The owned pieces, then one unowned stand-in for every gear row.</summary>
    public IEnumerable<LordGear> All =>
        Managers.LordGearManager.FindAllByUser(Owner.Record.InstanceId)
            .Concat(((IEnumerable<LordGearData>?)DataManager.Instance?.DataCaches.LordGear.Values ?? []).Select(row => new LordGear(new LordGearDataRecord { Key = row.Key }, null)));

    /// <summary>Some gear's recipe can be crafted with the materials at hand; a gear no recipe makes cannot be crafted.</summary>
    public bool Craftable => All.Any(gear => gear.LordGearCraftCenter is { RecipeData: not null, IsEnoughMaterial: true });

    /// <summary>
    /// The lord could put on an owned piece its level allows: its part is bare, or the piece still has a slot without
    /// a gem (a blocked slot counts as one).
    /// </summary>
    public bool Equippable
    {
        get
        {
            var gears = Managers.LordGearManager.FindAllByUser(Owner.Record.InstanceId).Where(static gear => gear.IsHave).ToList();
            var lordLevel = Owner.LordCenter.Active?.LevelupCenter.Level ?? 0;
            return gears.Any(gear => gear.Data is { } data && lordLevel >= data.RequiredLevel && !gear.Record.Equipped
                && (!gears.Any(other => other.Record.Equipped && other.Data?.Part == data.Part) || !Enumerable.Range(0, 3).All(gear.IsEquipByInex)));
        }
    }
}
