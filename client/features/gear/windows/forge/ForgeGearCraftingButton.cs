/*
 * Appears on the common tab only while the forge is crafting the chosen piece, matched by data
 * key. Clicks are handed to ForgeCraftWork, while each draw reads the current price and waiting
 * state back from the forge.
 */
namespace Varnis.Client.UI;

/// <summary>While the forge makes the chosen piece: finish it now for gold, or speed it up with items.</summary>
[UiLayer(UiLayers.Window)]
public sealed class ForgeGearCraftingButton : PlayingFieldUiBehaviour
{
    public const string ImmediatelyButton = "sys_immediately_complete_button";
    public const string AccelerationButton = "sys_acceleration_button";
    public const string GoldText = "sys_immediately_complete_gold_cost_text";

    public override bool Verify() =>
        base.Verify() && ForgeGearWearing.OnCommonTap && ForgeCraftWork.Forge is { WorkCenter.IsCraftining: true } forge
        && UiParameterContainer.ForgeLordGear?.Data?.Key == forge.Record.LordGearDataKey;

    /// <summary>
    /// Starts at -1 so that even a price of 0 counts as a change and gets written on the first
    /// draw.
    /// </summary>
    private long _shownCost = -1;

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        Listener.BlacksmithListening = true;
        AddButtonClickHandler(ImmediatelyButton, () => ForgeCraftWork.FinishNow(forge => PlayCommand<LordGearForgeFinish>(null, null, forge)));
        AddButtonClickHandler(AccelerationButton, ForgeCraftWork.SpeedUp);
        OnActivated += () =>
        {
            // Forgetting the last price makes the next draw write the label again, even if the
            // cost is the same as before.
            _shownCost = -1;
            return true;
        };
        OnDraw += () =>
        {
            // The price is written again only when it changes.
            var cost = ForgeCraftWork.Forge?.WorkCenter.RequireGoldCost ?? 0;
            if (cost != _shownCost)
            {
                _shownCost = cost;
                SetLabelGoldQuantity(GoldText, cost);
            }

            SetButtonEnable(ImmediatelyButton, !LordGearForgeCommand.Awaiting);
        };
    }
}
