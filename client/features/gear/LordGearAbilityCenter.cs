using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The gear piece's own abilities, held as ability records that follow the piece's level and whether it is worn.</summary>
public sealed class LordGearAbilityCenter(LordGear owner)
{
    /// <summary>The ability row keys of the piece; none without a table row.</summary>
    public long[] AbilityKeys => owner.Data?.OptionKeys ?? [];

    public IEnumerable<LordGearAbility> All => GameManager.Required.Managers.LordGearAbilityManager.FindAllByLordGearInstanceId(owner.Record.InstanceId) ?? [];

    public bool CheckCompleteAbilityKey => owner.Record.Equipped;

    public long[] ApplicableAbility => owner.Record.Equipped ? [.. AbilityKeys] : [];

    /// <summary>One record per own ability: an unworn piece keeps them out of force, a deleted piece deletes them.</summary>
    public void Recompute() =>
        GameManager.Required.Managers.LordGearAbilityManager.Upsert(AbilityKeys.Select(key => new LordGearAbilityDataRecord
        {
            LordGearInstanceId = owner.Record.InstanceId,
            LordGearEnhancedLevel = owner.Record.EnhancedLevel,
            ApplyAbility = owner.Record.Equipped,
            LordGearAbilityKey = key,
            Deleted = owner.Record.Deleted,
        }).ToList());
}
