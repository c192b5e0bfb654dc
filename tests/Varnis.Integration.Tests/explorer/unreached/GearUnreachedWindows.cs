namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the forge, the armory, the lord's gear and the gems that the explorations do not reach, each with the reason.</summary>
internal static class GearUnreachedWindows
{
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the gem enhancement's result: the armory's gem tab is reached, yet no gem is enhanced there (not looked into further)",
                ["GemEnhanceResultPopup"]),
            new("the take button at the forge building: no control or event of the game opens it (the done icon over the forge takes the piece itself)", ["CraftComplete"]),
            new("the gold purchase of a material the forge's enhance page lacks: the explorations press the page's enhance button, which asks for the lacking materials all at once, not the row's own purchase (not looked into further)",
                ["LordGearMaterialBuyPopup"]),
        ];
}
