namespace Varnis.Client.UI;

/// <summary>The forge's craft buttons for a piece the player lacks while the forge is free: the time with the crafting speed, and the gold to craft at once.</summary>
[UiLayer(UiLayers.Window)]
public sealed class ForgeGearCraftButton : PlayingFieldUiBehaviour
{
    public const string ProductionButton = "sys_production_button";
    public const string ImmediatelyButton = "sys_immediately_production_button";
    public const string TimeText = "sys_production_time_text";
    public const string GoldText = "sys_immediately_production_gold_cost_text";

    public override bool Verify() => base.Verify() && ForgeCraftRoads.CraftableNow(UiParameterContainer.ForgeLordGear);

    protected override void OnInitialize()
    {
        BackButtonIgnore = true;
        Listener.BlacksmithListening = true;
        Listener.PointListening = true;
        Listener.StackableListening = true;
        AddButtonClickHandler(ProductionButton, () =>
        {
            if (UiParameterContainer.ForgeLordGear is { } gear)
            {
                ForgeCraftRoads.CraftByMaterials(this, gear);
            }
        });
        AddButtonClickHandler(ImmediatelyButton, () =>
        {
            // The piece is read when the craft succeeds, so the popup shows what was received.
            if (UiParameterContainer.ForgeLordGear is { Data: { } data } gear)
            {
                ForgeCraftRoads.CraftAtOnce(this, gear, askFirst: true, () => SmithEffectPopup.ShowProduced(GameManager.Required.Managers.LordGearManager.FindByDataKey(data.Key)));
            }
        });
        OnUpdate += Redraw;
        OnDraw += () =>
        {
            var idle = !LordGearForgeCommand.Awaiting;
            SetButtonEnable(ProductionButton, idle);
            SetButtonEnable(ImmediatelyButton, idle);
        };
    }

    private void Redraw()
    {
        if (UiParameterContainer.ForgeLordGear?.LordGearCraftCenter is not { RecipeData: { } recipe } craft || My.User is not { } me)
        {
            return;
        }

        SetLabelTimeString(TimeText, TimeSpan.FromSeconds(me.OptionValueCenter.CraftingTime(recipe.WorkLoadSeconds)));
        var gold = craft.ImmediatelyProductionGoldCost;
        SetLabelGoldQuantity(GoldText, gold, me.PointCenter.GoldQuantity < gold ? new ColorCode("lacked") : null);
    }
}
