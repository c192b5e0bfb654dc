using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The gear inventory's gem picker: the loose gems that fit the chosen slot of its piece. Shut, it gives the inventory back.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class LordGearInventoryGemPopup : PlayingFieldUiBehaviour
{
    public GemChoice Choice => GemChoice.For(UiParameterContainer.LordGearOnLordGearInventory, UiParameterContainer.LordGearInventoryGemSlotIndex);

    public GemType GemType => Choice.GemType;

    public IReadOnlyList<Gem> Gems => Choice.Gems;

    public IReadOnlyList<GemData> GemDatas => Choice.GemDatas;

    public IReadOnlyList<LordGearGemPopupSlot> Rows => List.GetAllEntries<LordGearGemPopupSlot>(ForgeGem.GemList);

    protected override void OnInitialize()
    {
        Listener.LordGearListening = true;
        Listener.GemListening = true;
        OnUpdate += () => SetActive(ForgeGem.EmptyText, !ForgeGem.FillRows<LordGearGemPopupSlot>(this, Choice));
        OnShutdown += () =>
        {
            UiParameterContainer.LordGearOnLordGearInventory = null;
            UiSystem.Required.Open<LordGearInventory>();
        };
    }
}
