using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The model object of one lord gear record. A gear the player does not own stands for its table row with a record
/// that names only the row (instance id 0): it answers the recipe's questions and holds no gems.
/// </summary>
public sealed class LordGear : RecordObject<LordGear, LordGearDataRecord>
{
    public LordGear(LordGearDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter) => LordGearCraftCenter = new LordGearCraftCenter(this);

    /// <summary>The gear's table row, or none.</summary>
    public LordGearData? Data => DataManager.Instance?.DataCaches.LordGear.Find(Record.Key);

    public LordGearCraftCenter LordGearCraftCenter { get; }

    public bool IsHave => Record.InstanceId != 0;

    /// <summary>A gem of the gear sits in the slot (0 to 2).</summary>
    public bool IsEquipByInex(int slotIndex) =>
        IsHave && GameManager.Instance?.Managers.GemManager.FindAllByUser(Record.UserInstanceId)
            .Any(gem => gem.Record is { Deleted: false, InstanceId: not 0 } held && held.LordGearInstanceId == Record.InstanceId && held.SlotIndex == slotIndex) == true;
}
