using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>A row of the reward popups: one reward, or one result of a received reward, in an item slot or as an icon.</summary>
public sealed class RewardSlotItem : SubUiBehaviour
{
    public const string Slot = "sys_base_stackable_slot_item";
    public const string IconImage = "sys_icon_image";
    public const string QuantityText = "sys_quantity_text";
    public const string ValueText = "sys_value_text";

    public RewardManipulator? Reward { get; set; }

    public RewardResultManipulator? RewardResult { get; set; }

    public string IconPath => RewardResult?.IconPath ?? Reward?.IconPath ?? string.Empty;

    public string ParticleMaterialPath => RewardResult?.ParticleMaterialPath ?? Reward?.ParticleMaterialPath ?? string.Empty;

    public string SlotBackImagePath => RewardResult?.SlotBackImagePath ?? Reward?.SlotBackImagePath ?? string.Empty;

    protected override void OnInitialize() =>
        OnActivated += () =>
        {
            if (Reward is { } reward)
            {
                UpdateData(reward.StackableData, reward.IconPath, reward.Quantity);
            }

            if (RewardResult is { } result)
            {
                UpdateData(result.StackableData, result.IconPath, result.DeltaCount);
            }

            return Reward is not null || RewardResult is not null;
        };

    /// <summary>An item the player has (owned or not) fills the slot, which then shows the received quantity; anything else shows its icon.</summary>
    private void UpdateData(Varnis.Data.StackableData? data, string iconPath, long quantity)
    {
        var item = data is null ? null : My.Stackables.FirstOrDefault(stackable => ReferenceEquals(stackable.Data, data) || stackable.DataKey == data.Key);
        if (item is null)
        {
            SetLabelText(QuantityText, UiHelper.ConvertQuantityToString(quantity));
            SetImage(IconImage, iconPath);
            SetActive(ValueText, false);
            return;
        }

        if (Find<BaseStackableSlot>(Slot) is { } slot)
        {
            slot.Set(item);
        }

        SetLabelText(QuantityText, UiHelper.ConvertQuantityToString(quantity));
    }
}
