namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the forge, the armory, the lord's gear and the gems that the explorations do not reach, each with the reason.</summary>
internal static class GearUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the gem enhancement and its result, and the result of a gear craft: the armory's gem tab and the forge window are reached, yet no gem is enhanced and no craft is taken there (not looked into further)",
                ["GemEnhanceResultPopup", "LordGearCraftResultPopup"]),
            new("the forge's information and its craft's paid finish: the forge's idle menu is met by the alliance member's exploration only, which leaves its information button for later rounds, and the paid finish lies behind the crafting forge's speed-up, a window deeper than the explorations go",
                ["CraftingImmediateCompletePopup", "BuildingInfo.Forge"]),
            new("a button or popup of the forge window for a piece in another state (one that cannot be crafted, a worn piece's put-on and take-off) or the craft's effect: the forge window's first piece is one to craft (not looked into further)",
                ["ForgeGearCraftImpossible", "ForgeGearEquipButton", "SmithEffectPopup"]),
            new(UnreachedWindows.OnSomeRunsOnly, ["BlacksmithTimeHelp", "BuildingMenu.BlacksmithMenu", "ForgeGearCraftingButton", "ForgeGearCraftingNotify", "ForgeGearInfoTitleWithTaps", "GemDismantleCountPopup", "LordGearDeficientMaterialNoticePopup"]),
            new("the take button at the forge building: no control or event of the game opens it (the done icon over the forge takes the piece itself)", ["CraftComplete"]),
            new("a page, panel or popup of the forge window's enhance and dismantle tabs: the forge window is reached, yet its enhance and dismantle tabs are not pressed (not looked into further)",
                ["ForgeGearEnhanceInfoTitle", "ForgeGearEnhanceButton", "ForgeGearDismantleButton", "ForgeDismantleWarningPopup", "LordGearMaterialBuyPopup"]),
            new("the gem list and slot detail of the forge window, opened from its gem slots, which the explorations do not tap (not looked into further)", ["ForgeGem", "ForgeGearGemSlotInfo"]),
            new("the gem shop's popups for a lacking material, a dismantle and a gem's effect: the gem shop's tabs are reached, yet not these (not looked into further)",
                ["GemCraftDeficientMaterialPopup", "GemDismantlePopup", "GemEffectPopup"]),
            new("the dismantle question of the armory's gear tab, asked for an unworn piece; the sample player's pieces the gear tab shows first are worn", ["LordGearDismantlePopup"]),
            new("the forge's option tooltip, opened by the set-bonus information button of the forge window for the chosen set: the explorations press the button, yet with no set chosen on their runs (not looked into further)", ["ForgeOptionTooltip"]),
        ];
}
