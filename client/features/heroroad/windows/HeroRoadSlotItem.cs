using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>The hero road's item slot: the player's hero-road item with its value and count, and a button that uses one.</summary>
public sealed class HeroRoadSlotItem : SubUiBehaviour
{
    public const string UseButton = "sys_use_skill_btn";
    public const string ValueBackground = "sys_value_text_bg";
    public const string ValueText = "sys_value_text";
    public const string QuantityText = "sys_quantity_text";
    public const string RarityImage = "sys_rarity_image";
    public const string IconImage = "sys_icon_image";
    public const string CoolTime = "sys_cool_time";

    public Stackable? Stackable { get; private set; }

    public long Quantity => Stackable?.Quantity ?? 0;

    public RarityType RarityType => Stackable?.Data?.Rarity ?? RarityType.Common;

    public string IconPath => Stackable?.Data?.IconPath ?? string.Empty;

    /// <summary>The player's first hero-road item that is held; none without one.</summary>
    public static Stackable? FirstHeld(User user) => user.StackableCenter.All.FirstOrDefault(static item => item.Type == StackableEffecType.HeroRoad && item.Quantity > 0);

    public void SetItem(Stackable? item)
    {
        Stackable = item;
        Draw();
    }

    protected override void OnInitialize()
    {
        Listener.StackableListening = true;
        AddButtonClickHandler(UseButton, OnUseItem);
        OnActivated += static () => true;
        OnUpdate += Draw;
    }

    private void Draw()
    {
        SetButtonEnable(UseButton, Quantity > 0);
        SetActive(ValueBackground, false);
        SetLabelText(ValueText, Stackable?.ValueText ?? string.Empty);
        SetLabelQuantity(QuantityText, Quantity);
        SetImage(RarityImage, UiHelper.GetItemBackgroundImageName(RarityType));
        SetImage(IconImage, IconPath);
        SetActive(CoolTime, false);
    }

    /// <summary>Uses one held item; the cool-down mark shows until the item's change redraws the slot.</summary>
    private void OnUseItem()
    {
        if (My.User is not { } user || FirstHeld(user) is not { } item)
        {
            return;
        }

        SetActive(CoolTime, true);
        Send(new HeroRoadSkillUse { StackableInstanceId = item.Record.InstanceId });
    }
}
