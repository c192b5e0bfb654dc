using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The player's lord gear: what the player owns and wears, what the forge could make or the lord could put on, and
/// the set steps the local player's worn gear has just reached.
/// </summary>
public sealed class UserLordGearCenter : UserCenterBase
{
    private List<(LordGearSetData Set, int Score)> _lastLordGearSetDatas = [];

    public UserLordGearCenter(User owner, IReporter? reporter)
        : base(owner, reporter)
    {
        if (GameManager.Required.Managers.LordGearManager is { } gears)
        {
            gears.OnUpsert += _ => CheckSetSteps();
        }
    }

    /// <summary>
    /// Raised with every set that has a reached step, once for each set whose reached steps grew. Only the local
    /// player's center checks, so one publishing makes one check however many players the client knows.
    /// </summary>
    public event Action<IReadOnlyList<LordGearSetData>>? OnLordGearSetComplete;

    /// <summary>The owned pieces, in order of arrival (a snapshot).</summary>
    public LordGear[] All => [.. Managers.LordGearManager.FindAllByUser(Owner.Record.InstanceId)];

    public IEnumerable<LordGear> AllEquippeds => All.Where(static gear => gear.Record.Equipped);

    public bool ExistedLordGear => All.Any(static gear => gear.IsHave);

    /// <summary>No worn piece takes the gear's part.</summary>
    public bool CanEquip(LordGear lordGear) => !All.Any(gear => gear.Record.Equipped && gear.Data?.Part == lordGear.Data?.Part);

    /// <summary>Some gear, owned or not, can be crafted with the materials at hand; a gear no recipe makes cannot.</summary>
    /// <remarks>Read for every gear row each tick: plain loops, nothing allocated.</remarks>
    public bool Craftable
    {
        get
        {
            var gears = Managers.LordGearManager;
            var owned = gears.All;
            var me = Owner.Record.InstanceId;
            for (var i = 0; i < owned.Count; i++)
            {
                if (owned[i].Record.UserInstanceId == me && owned[i].LordGearCraftCenter.IsEnoughMaterial)
                {
                    return true;
                }
            }

            var dummies = gears.Dummies;
            for (var i = 0; i < dummies.Count; i++)
            {
                if (dummies[i].LordGearCraftCenter.IsEnoughMaterial)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// The lord could put on an owned piece its level allows: its part is bare, or the piece still has a slot without
    /// a gem (a blocked slot counts as one).
    /// </summary>
    /// <remarks>Read each tick: plain loops over the records, nothing allocated.</remarks>
    public bool Equippable
    {
        get
        {
            var owned = Managers.LordGearManager.All;
            var me = Owner.Record.InstanceId;
            var lordLevel = Owner.LordCenter.Active?.LevelupCenter.Level ?? 0;
            var wornParts = 0;
            for (var i = 0; i < owned.Count; i++)
            {
                if (owned[i].Record is { Equipped: true } worn && worn.UserInstanceId == me && owned[i].Data is { } data)
                {
                    wornParts |= 1 << (int)data.Part;
                }
            }

            for (var i = 0; i < owned.Count; i++)
            {
                var gear = owned[i];
                if (gear.Record is { Equipped: false, InstanceId: not 0 } record && record.UserInstanceId == me && gear.Data is { } data && lordLevel >= data.RequiredLevel
                    && ((wornParts & (1 << (int)data.Part)) == 0 || FilledSlots(record.InstanceId) != AllSlots))
                {
                    return true;
                }
            }

            return false;
        }
    }

    private const int AllSlots = 0b111;

    // The slots 0 to 2 of the piece that hold one of the owner's gems, as bits.
    private int FilledSlots(long lordGearInstanceId)
    {
        var gems = Managers.GemManager.All;
        var me = Owner.Record.InstanceId;
        var filled = 0;
        for (var i = 0; i < gems.Count; i++)
        {
            if (gems[i].Record is { Deleted: false, InstanceId: not 0 } gem && gem.UserInstanceId == me && gem.LordGearInstanceId == lordGearInstanceId && gem.SlotIndex is >= 0 and <= 2)
            {
                filled |= 1 << gem.SlotIndex;
            }
        }

        return filled;
    }

    private void CheckSetSteps()
    {
        if (My.UserInstanceId != Owner.Record.InstanceId)
        {
            return;
        }

        var reached = new List<(LordGearSetData Set, int Score)>();
        foreach (var group in AllEquippeds.Where(static gear => gear.LordGearSetCenter.LordGearSetData is not null).GroupBy(static gear => gear.LordGearSetCenter.LordGearSetData!))
        {
            var set = group.Key;
            var count = group.Count();
            var score = (set.Subset6OptionKeys is { Length: > 0 } && count >= 6 ? 2 : 0)
                + (set.Subset4OptionKeys is { Length: > 0 } && count >= 4 ? 2 : 0)
                + (set.Subset2OptionKeys is { Length: > 0 } && count >= 2 ? 2 : 0);
            if (score >= 1)
            {
                reached.Add((set, score));
            }
        }

        var last = _lastLordGearSetDatas;
        _lastLordGearSetDatas = reached;
        var sets = reached.Select(static step => step.Set).ToArray();
        foreach (var (set, score) in reached)
        {
            if (score > last.FirstOrDefault(old => ReferenceEquals(old.Set, set)).Score)
            {
                OnLordGearSetComplete?.Invoke(sets);
            }
        }
    }
}
