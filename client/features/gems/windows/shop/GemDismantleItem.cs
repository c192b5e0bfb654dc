using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One kind of gem in the gem shop's dismantle tab: the gem, how many, its level; its button chooses a count, its cancel drops the kind.</summary>
public class GemDismantleItem : SubUiBehaviour
{
    public const string SlotButton = "sys_gem_slot_button";
    public const string CancelButton = "sys_gem_slot_cancel_button";

    public long GemDataKey { get; set; }

    public long Count { get; set; }

    public bool IsSelect { get; set; }

    public Action<long>? OnClickSlot { get; set; }

    public Action<long>? OnClickCancel { get; set; }

    public GemData? GemData => GemShopRows.Gem(GemDataKey);

    protected override void OnInitialize()
    {
        Listener.GemListening = true;
        AddButtonClickHandler(SlotButton, () => OnClickSlot?.Invoke(GemDataKey));
        AddButtonClickHandler(CancelButton, () => OnClickCancel?.Invoke(GemDataKey));
        OnUpdate += () =>
        {
            Find<BaseGemSlot>(ForgeGemSlot.Slot)?.Set(GemData);
            SetLabelQuantity(ForgeGemSlot.CountText, Count);
            var level = GemData?.Level ?? 0;
            SetLabelText(ForgeGemSlot.LevelText, level >= 1 ? "+" + level.ToString(CultureInfo.InvariantCulture) : string.Empty);
            SetActive(CancelButton, IsSelect);
        };
    }
}
