/*
 * Accounts for city windows that the explorations leave unopened, by pairing a written reason with
 * the names it covers. Windows is a pure list: it opens nothing, checks nothing and builds its
 * groups anew at each call. The reasons rest on how the game behaves, such as which tap opens
 * which menu, so a change to those paths can make an entry untrue while the code still compiles.
 */
namespace Varnis.Integration.Tests.Explorer.Unreached;

/// <summary>The windows of the city's buildings and troops (menus, icons, level-ups, jobs) that the explorations do not reach, each with the reason.</summary>
internal static class CityUnreachedWindows
{
    /// <summary>
    /// A group holds names that fall for the same reason, so a window that becomes reachable must
    /// leave its group without taking the others along. Two names carry a suffix, as
    /// BuildingInfo.TradeShip does: the entry speaks for the trade ship's window, not for that of
    /// other buildings. Its reason holds while no level-up or research requirement names the trade
    /// ship; one such row would open a way to BuildingUpPopup.TradeShip.
    /// </summary>
    [UnreachedWindowList]
    public static IEnumerable<UnreachedGroup> Windows() =>
        [
            new("the crosses over the hospital's objects: no control or event of the game opens them", ["SanctuaryGreenCross", "SanctuaryRedCross"]),
            new("the level-up window of a building whose tap opens no level-up: a tap on the gambling den or the hall of glory says their content is not ready, and the guardian temple's opens the guardian's own scene, which offers no level-up",
                ["GamblingDen", "HallOfGlory", "GuardianLevelUpPopup"]),
            new("the level tag over a building: no control or event of the game opens it, the name tag shows the level", ["BuildingTagLevel"]),
            new("the window of a treatment under way or finished, which the idle hospital's treatment button opens only while a finished treatment waits: the idle menu opens from a tap on the hospital alone, which presses the hospital's done icon (collecting the treatment) before it opens the menus, and a treatment that ends while the working menu is open closes that menu without opening the idle one; so the button finds no finished treatment waiting, and only a tap on it before the collection's answer comes back would open the window",
                ["SanctumTreatmentProgressingWindow"]),
            new("the tier upgrade's upgrading window: the game opens it only from the tier comparison, by picking there the tier its barracks is upgrading (or by closing a comparison that the upgrading window opened); the comparison opens only from the tier upgrade window (or from the upgrading window itself), which the training window offers only over an idle barracks, and the upgrade started there closes it and the training window. Only a tier upgrade window left on the return path before the upgrade (by a comparison closed with its close button or left through its list) comes back over the busy barracks, when a resource window opened from the city's resource bar closes: a way through windows closed out of turn, which the explorations do not take", ["TroopTierUpgradeCenterUpgradingWindow"]),
            new("the trade ship's information and level-up windows: the trade ship has no menu, a tap on it or a focus on it (by the construction queue's construct button or a quest's guide) presses its reward icon and nothing else; the other ways to a level-up window, the requirement rows of a level-up and of a research, lead to the building the requirement names, and no building requirement names the trade ship (they name the hall and the wall) nor does any research's (they name the academy), so no control or event of the game opens them", ["BuildingInfo.TradeShip", "BuildingUpPopup.TradeShip"]),
        ];
}
