namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the forge, the armory, the lord's gear and the gems that the explorations do not reach, each with the reason.</summary>
internal static class GearUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the armory's other tabs, the gem windows and the gear popups lie deeper than the explorations go (the lord panel, the profile, its armory button, the gear tab, then these)",
                ["ArmoryMaterialTab", "ArmoryGemTab", "ArmoryGearForgeTab", "ArmoryGemUse", "ArmoryGearChoice", "ArmoryGemDismantle", "ArmoryGemBook", "GemEnhancePopup", "GemEnhanceResultPopup", "LordGearEnhancePopup", "LordGearEnhanceResultPopup", "LordGearCraftResultPopup", "GemCraftResultPopup"]),
            new("the forge's icons, its idle menu, the forge window and information they open, and its craft's paid finish: the sample forge's craft ends two minutes into the run, so which icon or menu shows when the explorations pass varies, and the paid finish behind the crafting forge's speed-up lies deeper than they go",
                ["BlacksmithDone", "BlacksmithIdle", "BlacksmithTimeHelp", "BlacksmithWork", "LordGearCrafting", "CraftingImmediateCompletePopup", "BuildingMenu.BlacksmithMenu", "UI.Forge", "BuildingInfo.Forge"]),
            new("a companion or popup of the forge window, which the explorations do not reach steadily (the forge's icons and menus above)",
                ["ForgeGear", "ForgeGearCraftButton", "ForgeGearCraftImpossible", "ForgeGearEquipButton", "ForgeGearTakeoffButton", "ForgeGearGetButton",
                    "LordGearDeficientMaterialNoticePopup", "SmithEffectPopup", "ForgeGearCraftingButton", "ForgeGearCraftingNotify", "ForgeGearInfoTitleWithTaps", "ForgeGearInfoTitleWithoutTaps"]),
            new("the take button at the forge building; no control of the game opens it (the done icon over the forge takes the piece itself)", ["CraftComplete"]),
            new("a page, panel or popup of the forge window's enhance and dismantle tabs, behind the forge window the explorations do not reach steadily (the forge's icons and menus above)",
                ["ForgeGearEnhanceInfoTitle", "ForgeGearEnhanceButton", "ForgeGearDismantleButton", "ForgeDismantleWarningPopup", "LordGearMaterialBuyPopup"]),
            new("the dismantle question of the armory's gear tab, asked for an unworn piece; the sample player's pieces the gear tab shows first are worn", ["LordGearDismantlePopup"]),
            new("the gem list and slot detail of the forge window, opened from its gem slots, which the explorations do not tap (not looked into further)", ["ForgeGem", "ForgeGearGemSlotInfo"]),
            new("the gear inventory's gem picker, which opens from a gem slot of the chosen piece, a tap deeper than the explorations go", ["LordGearInventoryGemPopup"]),
            new("the forge's option tooltip, opened by the set-bonus and payback information buttons of the forge window, which the explorations do not tap (not looked into further)", ["ForgeOptionTooltip"]),
            new("the gem shop, its tabs and popups, opened from the forge's menus and the forge window's gem list, which the explorations do not reach (not looked into further)",
                ["GemShop", "GemShopCraft", "GemShopDismantle", "GemShopHolding", "GemShopGemInfoTitle", "GemCraftDeficientMaterialPopup", "GemDismantleCountPopup", "GemDismantlePopup", "GemEffectPopup"]),
            new("the gem description, which the gem book opens from a gem, a tap deeper than the armory windows above", ["GemInfoPopup"]),
        ];
}
