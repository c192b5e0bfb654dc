using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    private const int TierUpgradeDepth = 2;
    private const string InfantryBarracksName = "footman_barracks";
    private const string TheFootmensTierUpgrade = "the tier upgrade of the idle infantry barracks' first-tier footmen";

    // The idle barracks' menu offers its training third, after its information and its level-up.
    private const string TrainingMenuButton = "sys_button_2";

    // The sample's infantry barracks, at level 2, trains the second tier: its first-tier footmen can go one up.
    private const long FirstTierFootmen = 1001;

    /// <summary>
    /// From the tier upgrade of the sample's first-tier footmen, as a player goes there: the idle infantry barracks
    /// tapped, its menu's training, the first tier in the training window's list and its tier upgrade. Explored two taps
    /// deep from there: the comparison of the two tiers and back, the resources' ways of gain, the other tiers'
    /// training. The upgrade and the training are not started, so that the barracks stays idle and the way there stays open.
    /// </summary>
    public static Task<Exploration> FromTheFootmensTierUpgrade() => Run(
        "the footmen's tier upgrade",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        depth: TierUpgradeDepth,
        skipped: new HashSet<string>(Skipped) { TroopTierUpgrade.SummonButton, TroopTierUpgrade.ImmediatelyButton },
        takenAtTheStart: static tap => tap.Key == TheFootmensTierUpgrade,
        startTaps: static game => [WayThere(TheFootmensTierUpgrade, () => ToTheFootmensTierUpgrade(game))]);

    private static void ToTheFootmensTierUpgrade(BootedGame game) =>
        _ = TapTheBuilding(game, InfantryBarracksName)
            && TapOnceShown<Varnis.Client.UI.BuildingMenu.BarracksMenu>(game, TrainingMenuButton)
            && TapOnceShown<TroopTrainingPopup>(game, TroopTrainingCenterEntry.IconToggle, static training => training.SceneObject.GetComponentsInChildren<TroopTrainingCenterEntry>().FirstOrDefault(static entry => entry.TroopData?.Key == FirstTierFootmen))
            && TapOnceShown<TroopTrainingPopup>(game, TroopTrainingPopup.TierUpgradeButton)
            && game.RunUntil(static () => UiSystem.Instance?.IsVisible<TroopTierUpgrade>() == true);
}
