using Engine.UI;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    // Two taps deep: the evolution confirmed and its result, the lacking material's purchase and what it buys, the
    // forge window's pages and what they open.
    private const int GemsAndGearDepth = 2;
    private const string GemsAndGearTap = "gems and gear/";
    private const string TheGemsEvolution = GemsAndGearTap + "a gem's evolution";
    private const string TheShortEnhancement = GemsAndGearTap + "an enhancement short of its material";
    private const string TheLevellingForge = GemsAndGearTap + "the forge levelling up";
    private const string ForgeName = "blacksmith";
    private const int ForgeLordGearPosition = 1;

    // The material every enhancement step asks for, which the player can buy for gold.
    private const long EnhanceMaterial = 550001;
    private static readonly TimeSpan ForgeLevelUp = TimeSpan.FromHours(2);

    // Unfolded by the way there, the enhancement's materials stay so: their rows and purchase are what it is for.
    private static readonly (string Toggle, string Area) EnhancementMaterials = LordGearEnhancePopup.Toggles[0];
    private static readonly HashSet<string> GemsAndGearKept = [.. Skipped, $"{nameof(LordGearEnhancePopup)}/sys_frame/sys_panel/{EnhancementMaterials.Toggle}"];

    /// <summary>
    /// From the gems and the gear of a player who holds the gem material for an evolution but none of the gear's
    /// enhance material, and whose forge, idle, levels up for two hours: each way in one tap, as a player goes there.
    /// The armory's gem window on a gem of the first slot, its evolution asked for; the armory's enhancement of the
    /// piece shown, whose material row offers its purchase for gold; and the forge building tapped, which shows the
    /// menu of a forge levelling up, and the menu's way to the forge window, which cannot craft meanwhile. Explored two
    /// taps deep from there.
    /// </summary>
    public static Task<Exploration> FromTheGemsAndTheGear() => Run(
        "the gems and the gear",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, Player = ShortOfTheEnhanceMaterialWithTheForgeLevelling() },
        depth: GemsAndGearDepth,
        skipped: GemsAndGearKept,
        takenAtTheStart: static tap => tap.Key.StartsWith(GemsAndGearTap, StringComparison.Ordinal),
        startTaps: static game =>
        [
            WayThere(TheGemsEvolution, () => ToTheGemsEvolution(game)),
            WayThere(TheShortEnhancement, () => ToTheShortEnhancement(game)),
            WayThere(TheLevellingForge, () => ToTheLevellingForge(game)),
        ]);

    private static SamplePlayer ShortOfTheEnhanceMaterialWithTheForgeLevelling()
    {
        var builder = new SamplePlayerBuilder();
        var city = builder.City;
        city.Items[EnhanceMaterial] = 0;
        city.ForgeCrafting = false;
        city.LevelUps.Add((BuildingLevelType.Blacksmith, ForgeLevelUp));
        return builder.Build();
    }

    // The profile's armory, its gem window, the first gem shown there and its evolution.
    private static void ToTheGemsEvolution(BootedGame game) =>
        _ = ToTheArmory(game)
            && TapOnceShown<ArmoryGearTab>(game, ArmoryWindow.GemCraftTab)
            && TapOnceShown<ArmoryGemUse>(game, ToggleRow.SelectToggle, static window => window.ShownRows.FirstOrDefault())
            && TapOnceShown<ArmoryGemUse>(game, ArmoryGemUse.LevelUpButton);

    // The profile's armory and the enhancement of the piece it shows first, its materials unfolded where the popup
    // opens with them folded away.
    private static void ToTheShortEnhancement(BootedGame game)
    {
        if (ToTheArmory(game) && TapOnceShown<ArmoryGearTab>(game, ArmoryGearTab.EnhanceButton)
            && game.RunUntil(static () => Shown<LordGearEnhancePopup>() is not null)
            && Shown<LordGearEnhancePopup>()!.Find(EnhancementMaterials.Area) is { ActiveInHierarchy: false })
        {
            TapOnceShown<LordGearEnhancePopup>(game, EnhancementMaterials.Toggle);
        }
    }

    // The forge building's menu, and its lord gear: the forge window, which cannot craft while the building levels up.
    // The menu stands over the city, which would otherwise be explored from it too.
    private static void ToTheLevellingForge(BootedGame game) =>
        _ = TapTheBuilding(game, ForgeName) && TapOnceShown<Varnis.Client.UI.BuildingUpMenu.BlacksmithMenu>(game, FocusMenuRing.Slot(ForgeLordGearPosition));

    private static bool ToTheArmory(BootedGame game) =>
        TapOnceShown<LordStatusPanel>(game, LordStatusPanel.ProfileButton) && TapOnceShown<LordProfile>(game, LordProfile.ArmoryButton);
}
