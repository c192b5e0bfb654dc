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

    // A finished piece has no time left to show, no price to finish it and nothing to speed up: these go with the crafting.
    private static readonly string[] CraftingOnly = [Slider, RemainTimeText, GoldText, AccelerationButton];

    // The texts change with the shown second, the piece, the price or the state; between those changes a frame writes no text.
    private (long Second, long Gear, long Cost, bool Crafting) _shown = (long.MinValue, 0, 0, false);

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
            _shown = (long.MinValue, 0, 0, false);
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

        var crafting = work.IsCraftining;
        SetActiveKnown(Crafting, crafting);
        SetActiveKnown(Complete, work.Completed);
        foreach (var control in CraftingOnly)
        {
            SetActiveKnown(control, crafting);
        }

        SetSlideValue(Slider, work.Progress);
        var remain = work.RemainTime;
        var shown = ((long)Math.Floor(remain.TotalSeconds), work.CraftingLordGear?.Data?.Key ?? 0, work.RequireGoldCost, crafting);
        if (shown == _shown)
        {
            return;
        }

        _shown = shown;
        var name = LocaleStringSystem.Text(work.CraftingLordGear?.Data?.DisplayName ?? string.Empty);
        SetLabelText(CraftingText, crafting ? string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(ForgeCraftWork.ProgressKey), name) : name);
        SetLabelTimeString(RemainTimeText, remain);
        SetLabelGoldQuantity(GoldText, shown.Item3);
    }
}
