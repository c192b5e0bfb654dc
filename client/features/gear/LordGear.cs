using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The model object of one lord gear record. A gear the player does not own stands for its table row with a record
/// that names only the row (instance id 0): it answers the table's questions at level 0, has no owner and holds no gems.
/// </summary>
public sealed class LordGear : RecordObject<LordGear, LordGearDataRecord>
{
    public LordGear(LordGearDataRecord record, IReporter? reporter)
        : this(record, DataManager.Required.DataCaches.LordGear.Find(record.Key), reporter)
    {
    }

    public LordGear(LordGearDataRecord record, LordGearData? data, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        Data = data;
        LordGearCraftCenter = new LordGearCraftCenter(this);
        LordGearSetCenter = new LordGearSetCenter(this);
        LordGearTagCenter = new LordGearTagCenter(this);
        LordGearUserCenter = new LordGearUserCenter(this);
        LordGearGemCenter = new LordGearGemCenter(this);
        LordGearAbilityCenter = new LordGearAbilityCenter(this);
        LordGearEnhanceCenter = new LordGearEnhanceCenter(this);
        DismantleCenter = new LordGearDismantleCenter(this, Logger);
        LordGearBlacksmithCenter = new LordGearBlacksmithCenter(this);

        // Set first, then tag, then the piece's own abilities, on every change of the piece.
        OnRecordChanged += static gear => gear.LordGearSetCenter.Recompute();
        OnRecordChanged += static gear => gear.LordGearTagCenter.Recompute();
        OnRecordChanged += static gear => gear.LordGearAbilityCenter.Recompute();
    }

    /// <summary>The gear's table row, fixed when the gear is made; none when the table lacks it.</summary>
    public LordGearData? Data { get; }

    public LordGearCraftCenter LordGearCraftCenter { get; }

    public LordGearSetCenter LordGearSetCenter { get; }

    public LordGearTagCenter LordGearTagCenter { get; }

    public LordGearUserCenter LordGearUserCenter { get; }

    public LordGearGemCenter LordGearGemCenter { get; }

    public LordGearAbilityCenter LordGearAbilityCenter { get; }

    public LordGearEnhanceCenter LordGearEnhanceCenter { get; }

    public LordGearDismantleCenter DismantleCenter { get; }

    public LordGearBlacksmithCenter LordGearBlacksmithCenter { get; }

    public bool IsHave => Record.InstanceId != 0;

    /// <summary>How many of the three slots exist (read from the table, so placeholders answer too).</summary>
    public int OpenedGemSlotCount => Data?.OpenGemSlotCount ?? 0;
}
