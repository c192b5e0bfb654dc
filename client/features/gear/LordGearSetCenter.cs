using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.Helper;

namespace Varnis.Client;

/// <summary>The set the gear belongs to and the abilities its 2-, 4- and 6-piece steps grant.</summary>
public sealed class LordGearSetCenter
{
    private readonly Dictionary<int, long[]> _setOptions = [];
    private readonly LordGear _owner;

    public LordGearSetCenter(LordGear owner)
    {
        _owner = owner;
        LordGearSetData = owner.Data is { } data
            ? DataManager.Required.DataCaches.LordGearSet.Values.FirstOrDefault(set => LordGearSetHelper.IsPartOf(set, data))
            : null;
        if (LordGearSetData is not { } set)
        {
            // A piece outside every set simply has no set steps; the table is told about once, when the piece is made.
            Log.Warning("NOT EXIST : lord gear set of {0}", owner.Data?.Key ?? owner.Record.Key);
            return;
        }

        foreach (var (count, keys) in new[] { (2, set.Subset2OptionKeys), (4, set.Subset4OptionKeys), (6, set.Subset6OptionKeys) })
        {
            if (keys is { Length: > 0 })
            {
                _setOptions[count] = keys;
            }
        }
    }

    /// <summary>The first set, in table order, with the piece among its six members; none when no set has it.</summary>
    public LordGearSetData? LordGearSetData { get; }

    /// <summary>Piece count (2, 4, 6) to the ability keys that step grants; a step that grants nothing is absent.</summary>
    public IReadOnlyDictionary<int, long[]> LordGearSetOptions => _setOptions;

    public bool ExistSetAbility => _setOptions.Count > 0;

    public IEnumerable<LordGearAbility> All =>
        LordGearSetData is { } set && GameManager.Required.Managers.LordGearAbilityManager is { } abilities ? abilities.FindAllByLordGearSetDataKey(set.Key) : [];

    /// <summary>The local player wears at least that many owned pieces of this set.</summary>
    public bool CheckCompleteAbilityKey(int pieceCount) =>
        LordGearSetData is { } set && My.LordGears.Count(gear => gear.IsHave && gear.Record.Equipped && gear.LordGearSetCenter.LordGearSetData?.Key == set.Key) >= pieceCount;

    /// <summary>The keys of every reached step, steps from 2 up, keys in table order.</summary>
    public long[] ApplicableAbility => [.. _setOptions.OrderBy(static step => step.Key).Where(step => CheckCompleteAbilityKey(step.Key)).SelectMany(static step => step.Value)];

    public void Recompute()
    {
        if (LordGearSetData is { } set)
        {
            LordGearGroupAbilities.Sync(All, ApplicableAbility, (key, deleted) => new LordGearAbilityDataRecord
            {
                LordGearSetDataKey = set.Key,
                LordGearAbilityKey = key,
                ApplyAbility = !deleted,
                Deleted = deleted,
            });
        }
    }
}
