using System.Globalization;
using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>The forge's progress on the chosen piece while it is being made: its time left, bar and the gold that finishes it now.</summary>
public sealed class ForgeGearCrafting : SubUiBehaviour
{
    public const string CraftingText = "sys_crafting_text";
    public const string RemainTimeText = "sys_remain_time_text";
    public const string Slider = "sys_crafting_slider";
    public const string GoldText = "sys_immediately_complete_gold_cost_text";
    public const string ImmediatelyButton = "sys_immediately_complete_button";
    public const string AccelerationButton = "sys_acceleration_button";

    /// <summary>The chosen piece is the one in work, on the information page.</summary>
    public static bool ShowsFor(LordGear? gear) =>
        ForgeGearWearing.OnCommonTap && gear?.Data is { } data && ForgeCraftWork.Forge is { WorkCenter.IsCraftining: true } forge && forge.Record.LordGearDataKey == data.Key;

    public override bool Verify() => ShowsFor(UiParameterContainer.ForgeLordGear);

    // The texts change with the shown second, the piece or the price; between those changes a frame writes no text.
    private (long Second, long Gear, long Cost) _shown = (long.MinValue, 0, 0);

    protected override void OnInitialize()
    {
        Listener.BlacksmithListening = true;
        AddButtonClickHandler(ImmediatelyButton, () => ForgeCraftWork.FinishNow(forge => PlayCommand<LordGearForgeFinish>(null, null, forge)));
        AddButtonClickHandler(AccelerationButton, ForgeCraftWork.SpeedUp);
        OnDraw += Draw;
    }

    private void Draw()
    {
        if (ForgeCraftWork.Forge?.WorkCenter is not { } work || UiParameterContainer.ForgeLordGear?.Data is not { } data)
        {
            return;
        }

        // Straight to the slider: the shared setter's closure would allocate at every frame.
        Find<Slider>(Slider)?.SetValueWithoutNotify(work.Progress);
        SetButtonEnable(ImmediatelyButton, !LordGearForgeCommand.Awaiting);
        var remain = work.RemainTime;
        var shown = ((long)Math.Floor(remain.TotalSeconds), data.Key, work.RequireGoldCost);
        if (shown == _shown)
        {
            return;
        }

        _shown = shown;
        SetLabelText(CraftingText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(ForgeCraftWork.ProgressKey), LocaleStringSystem.Text(data.DisplayName ?? string.Empty)));
        SetLabelTimeString(RemainTimeText, remain);
        SetLabelGoldQuantity(GoldText, shown.Item3);
    }
}
