using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Client.UI.HoverIcons;
using Varnis.Data;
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
    /// training. The upgrade and the training are not started in the rounds, so that the barracks stays idle and the way
    /// there stays open; the upgrade is started last, and the barracks then upgrades the footmen.
    /// </summary>
    public static Task<Exploration> FromTheFootmensTierUpgrade() => Run(
        "the footmen's tier upgrade",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        depth: TierUpgradeDepth,
        skipped: new HashSet<string>(Skipped) { TroopTierUpgrade.SummonButton, TroopTierUpgrade.ImmediatelyButton },
        takenAtTheStart: static tap => tap.Key == TheFootmensTierUpgrade,
        startTaps: static game => [WayThere(TheFootmensTierUpgrade, () => ToTheFootmensTierUpgrade(game))],
        lastAct: static (game, explorer) => explorer.LastAct("the footmen's tier upgrade started", () => StartTheFootmensUpgrade(game)));

    private static bool StartTheFootmensUpgrade(BootedGame game) =>
        ToTheFootmensTierUpgrade(game)
            && TapOnceShown<TroopTierUpgrade>(game, TroopTierUpgrade.SummonButton)
            && game.RunUntil(static () => My.User?.BarracksCenter.FindByType(BarracksType.Infantry)?.WorkCenter.IsTroopTierUpgrading == true
                && UiSystem.Instance?.IsVisible<TroopTierUpgrade>() == false && UiSystem.Instance?.IsVisible<TroopTrainingPopup>() == false);

    // The barracks' model and its menu's training; once the icon over a finished neighbour covers the model, the icon
    // over the idle barracks, which opens its training as well.
    private static bool ToTheFootmensTierUpgrade(BootedGame game) =>
        ((TapTheBuilding(game, InfantryBarracksName) && TapOnceShown<Varnis.Client.UI.BuildingMenu.BarracksMenu>(game, TrainingMenuButton))
            || TapOnceShown<BarracksIdle>(game, HoverIcon.OkButton, static icon => icon.ParameterCenter.BuddyBarracks?.BuildingCenter.BarracksType == BarracksType.Infantry ? icon : null))
            && TapOnceShown<TroopTrainingPopup>(game, TroopTrainingCenterEntry.IconToggle, static training => training.SceneObject.GetComponentsInChildren<TroopTrainingCenterEntry>().FirstOrDefault(static entry => entry.TroopData?.Key == FirstTierFootmen))
            && TapOnceShown<TroopTrainingPopup>(game, TroopTrainingPopup.TierUpgradeButton)
            && game.RunUntil(static () => UiSystem.Instance?.IsVisible<TroopTierUpgrade>() == true);
}
