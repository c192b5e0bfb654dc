namespace Varnis.Client.UI;

/// <summary>
/// The roads of a craft from the forge: by materials (the short ones bought for gold after the notice), or at once for
/// gold; a short material gold cannot buy leads through the notice to the shop. The craft button and the recipe panel
/// share them; only the button asks before crafting at once with the player's own materials and celebrates the piece.
/// </summary>
public static class ForgeCraftRoads
{
    public const string AtOnceQuestion = "$str_ui_use_immediately_gold";
    public const string GetMoreKey = "$str_ui_get_more_buy";
    public const string ProductionKey = "$str_ui_production";

    /// <summary>The forge state in which a piece the player lacks can be crafted from the forge window.</summary>
    public static bool CraftableNow(LordGear? gear) =>
        UiParameterContainer.ForgeGearTap == Forge.GearTap.Common && gear is { IsHave: false }
        && My.User?.BlacksmithCenter.Active is { WorkCenter: { IsCraftining: false, Ready: true } } forge
        && forge.BuildingCenter.Active is not { LevelCenter.Doing: true };

    public static bool Upgrading => My.User?.BlacksmithCenter.Active?.BuildingCenter.Active is { LevelCenter.Doing: true };

    public static void CraftByMaterials(UiBehaviour window, LordGear gear)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(gear);
        if (!Ready(gear, out var forge, out var recipe))
        {
            return;
        }

        var craft = gear.LordGearCraftCenter;
        if (craft.IsEnoughMaterial)
        {
            window.PlayCommand<LordGearForge>(null, null, forge, recipe);
        }
        else if (!ShowUnbuyable(gear))
        {
            LordGearDeficientMaterialNoticePopup.Ask(Missing(gear, craft.PossibleBuyNotEnoughMaterials), ProductionKey, cost =>
            {
                if (My.User?.PointCenter.GoldQuantity < cost)
                {
                    GoldShortagePopup.Ask();
                }
                else
                {
                    window.PlayCommand<LordGearForgeByGold>(null, null, forge, recipe);
                }
            });
        }
    }

    /// <summary>Crafts at once, after a question when <paramref name="askFirst"/>, then <paramref name="succeeded"/>.</summary>
    public static void CraftAtOnce(UiBehaviour window, LordGear gear, bool askFirst, Action? succeeded)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(gear);
        if (!Ready(gear, out var forge, out var recipe))
        {
            return;
        }

        var craft = gear.LordGearCraftCenter;
        if ((My.User?.PointCenter.GoldQuantity ?? 0) < craft.ImmediatelyProductionGoldCost)
        {
            GoldShortagePopup.Ask();
            return;
        }

        Action<Command>? onOk = succeeded is null ? null : _ => succeeded();
        if (craft.IsEnoughMaterial)
        {
            if (askFirst)
            {
                UiSystem.Required.ShowOkCancelMessage(AtOnceQuestion, () => window.PlayCommand<LordGearForgeImmediately>(onOk, null, forge, recipe));
            }
            else
            {
                window.PlayCommand<LordGearForgeImmediately>(onOk, null, forge, recipe);
            }
        }
        else if (!ShowUnbuyable(gear))
        {
            if (askFirst)
            {
                UiSystem.Required.ShowOkCancelMessage(AtOnceQuestion, () => window.PlayCommand<LordGearForgeByGoldImmediately>(onOk, null, forge, recipe));
            }
            else
            {
                window.PlayCommand<LordGearForgeByGoldImmediately>(onOk, null, forge, recipe);
            }
        }
    }

    private static bool Ready(LordGear gear, out Blacksmith forge, out Data.LordGearRecipeData recipe)
    {
        // Whatever the road, a cash shop opened further down it opens on the universal vendor's page.
        UiParameterContainer.CashShopTabInfo = new CashShopWindowTabInfo(CashShopCategoryType.UniversalVendor, 2);
        forge = My.User?.BlacksmithCenter.Active!;
        recipe = gear.LordGearCraftCenter.RecipeData!;
        return forge is not null && recipe is not null && !LordGearForgeCommand.Awaiting;
    }

    // The first short material gold cannot buy, alone in the notice, whose action leads to the shop.
    private static bool ShowUnbuyable(LordGear gear)
    {
        if (gear.LordGearCraftCenter.ImpossibleBuyNotEnoughMaterials is not [var first, ..])
        {
            return false;
        }

        LordGearDeficientMaterialNoticePopup.Ask(Missing(gear, [first]), GetMoreKey, static _ => CashShopWindow.Show());
        return true;
    }

    private static IEnumerable<(Stackable, int)> Missing(LordGear gear, IEnumerable<Stackable> items) =>
        items.Select(item => (item, (int)(gear.LordGearCraftCenter.RequiredAmount(item.Data?.Key ?? 0) - item.Quantity)));
}
