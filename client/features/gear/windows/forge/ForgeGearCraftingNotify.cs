using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>Shown for a piece the player lacks while the forge makes (or holds finished) another one: that piece, its progress, and the way to it.</summary>
[UiLayer(UiLayers.Window)]
public sealed class ForgeGearCraftingNotify : PlayingFieldUiBehaviour
{
    public const string Crafting = "sys_crafting";
    public const string Complete = "sys_complete";
    public const string CraftingText = "sys_crafting_text";
    public const string RemainTimeText = "sys_remain_time_text";
    public const string Slider = "sys_crafting_slider";
    public const string GoldText = "sys_immediately_complete_gold_cost_text";
    public const string ShortcutButton = "sys_shortcut_button";
    public const string AccelerationButton = "sys_acceleration_button";

    // The texts change with the shown second, the piece or the price; between those changes a frame writes no text.
    private (long Second, long Gear, long Cost) _shown = (long.MinValue, 0, 0);

    public override bool Verify() =>
        base.Verify() && ForgeGearWearing.OnCommonTap && UiParameterContainer.ForgeLordGear is { IsHave: false, Data: { } data }
        && ForgeCraftWork.Forge is { WorkCenter: var work } forge && forge.Record.LordGearDataKey != data.Key && (work.IsCraftining || work.Completed);

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        Listener.BlacksmithListening = true;
        AddButtonClickHandler(ShortcutButton, () => Forge.JumpTo(ForgeCraftWork.Forge?.WorkCenter.CraftingLordGear));
        AddButtonClickHandler(AccelerationButton, ForgeCraftWork.SpeedUp);
        OnActivated += () =>
        {
            _shown = (long.MinValue, 0, 0);
            return true;
        };
        OnDraw += Draw;
    }

    private void Draw()
    {
        if (ForgeCraftWork.Forge?.WorkCenter is not { } work)
        {
            return;
        }

        SetActiveKnown(Crafting, work.IsCraftining);
        SetActiveKnown(Complete, work.Completed);
        SetSlideValue(Slider, work.Progress);
        var remain = work.RemainTime;
        var shown = ((long)Math.Floor(remain.TotalSeconds), work.CraftingLordGear?.Data?.Key ?? 0, work.RequireGoldCost);
        if (shown == _shown)
        {
            return;
        }

        _shown = shown;
        SetLabelText(CraftingText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(ForgeCraftWork.ProgressKey),
            LocaleStringSystem.Text(work.CraftingLordGear?.Data?.DisplayName ?? string.Empty)));
        SetLabelTimeString(RemainTimeText, remain);
        SetLabelGoldQuantity(GoldText, shown.Item3);
    }
}
