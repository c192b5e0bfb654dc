using System.Numerics;
using Engine.Inputs;
using Engine.UI;
using Engine.Objects;
using Varnis.App.Catalogue;
using Varnis.Client;
using Varnis.Client.LockedDistrict.SubScenes;
using Varnis.Client.UI;
using Varnis.Client.UI.District;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    private const string RestartButton = "sys_restart_btn";
    private const string CrashButton = "sys_crash_btn";
    private const string CatalogueTap = "catalogue/";

    // Sold once a day: bought as the world starts, it restocks while the clock moves on before the last round.
    private const long DailyPack = 30001;

    // The catalogue's sample windows that the game can show over its own city: the catalogue opens them through the
    // window registry by their class, as these taps do.
    private static readonly Type[] CatalogueSamples = [typeof(ClientOlympiadTovrin), typeof(ClientOlympiadKelbar), typeof(ClientOlympiadPellor), typeof(SampleListWindow)];

    // The catalogue's speed-up samples, each handed the city's object of its job as the catalogue hands its own. The
    // city has two slots for movable buildings: its field's level-up and its camp's tear-down are here, the other
    // movable jobs' samples in the catalogue's speed-up starts.
    private static readonly (Type Window, Action Hand)[] SpeedUpSamples =
    [
        (typeof(AccelerationBuildingLevelUp), static () => UiParameterContainer.Building = Managers.BuildingManager.FindByUserAndType(SamplePlayer.UserInstanceId, BuildingLevelType.Hall)),
        (typeof(AccelerationCrafting), NothingHanded),
        (typeof(AccelerationTroopCure), NothingHanded),
        (typeof(AccelerationResearchSkillLevelUp), NothingHanded),
        (typeof(AccelerationSetupTrap), NothingHanded),
        (typeof(AccelerationMovableResourceLevelUp), static () => UiParameterContainer.MovableResource = Managers.MovableResourceManager.All.FirstOrDefault()),
        (typeof(AccelerationMovableMilitaryCampTearDown), static () => UiParameterContainer.MovableMilitaryCamp = Managers.MovableMilitaryCampManager.All.FirstOrDefault()),
        (typeof(AccelerationSummonInfantry), NothingHanded),
        (typeof(AccelerationSummonRanged), NothingHanded),
        (typeof(AccelerationSummonRider), NothingHanded),
        (typeof(AccelerationSummonSiegeWeapon), NothingHanded),
    ];

    private static Managers Managers => GameManager.Instance!.Managers;

    /// <summary>
    /// From the developer panel of the developer build, on a device set to Korea, whose title asks for its consents:
    /// the panel's controls and the tools they open four taps deep, lists rolled to their rows, with the cheat requests
    /// answered; and the catalogue's sample windows the game can show, opened by their class as the catalogue opens
    /// them, the speed-up samples each over its job, which the city runs for them: the hall levelling up, the forge
    /// crafting, the hospital treating, the academy researching, the trap tower setting up, a field levelling up, a
    /// camp torn down and every barracks training; the daily pack is bought as the world starts. Its last acts open
    /// the shop once that pack has restocked, restart the game through the panel, back into the city, crash it through
    /// the panel, whose error box then shows the error, run the catalogue's battle test on the map and enter the
    /// military district, each as the catalogue's sample does.
    /// </summary>
    public static Task<Exploration> FromTheDeveloperPanel() => Run(
        "the developer panel",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, DeveloperMode = true, Player = WithEveryJobToSpeedUp(), ProductBoughtAtTheStart = DailyPack },
        prepare: static game => InTheCountry(game, CountryConsent.Korea),
        takenAtTheStart: static tap => tap.Key.StartsWith(CatalogueTap, StringComparison.Ordinal)
            || (tap.Key.StartsWith(nameof(LordStatusPanelBottom) + "/", StringComparison.Ordinal) && tap.Key.EndsWith("/" + LordStatusPanelBottom.DeveloperButton, StringComparison.Ordinal)),
        startTaps: static game => CatalogueSamples.Select(static type => (Window: type, Hand: (Action)NothingHanded)).Concat(SpeedUpSamples).Select(sample => new ExplorerTap(
            CatalogueTap + sample.Window.Name,
            static () => new Vector2(InputState.Current.ScreenWidth / 2f, InputState.Current.ScreenHeight / 2f),
            Gesture: _ =>
            {
                sample.Hand();
                OpenFilled(game, sample.Window);
            })),
        scrollsLists: true,
        lastAct: static (game, explorer) =>
        {
            explorer.LastAct("opening the shop once the daily pack has restocked", () => ShopReadsItsRecordsAgain(game, explorer));
            explorer.LastAct("restarting through the developer panel", () => PressOnThePanel(game, explorer, RestartButton)
                && game.RunUntil(() => explorer.RecordWindows() && SceneSystem.Instance?.Current is LoginSecondScene)
                && game.RunUntil(() => explorer.RecordWindows() && game.InCity && UiSystem.Instance?.IsVisible<OpeningEndCover>() == false, TimeSpan.FromMinutes(2)));
            explorer.LastAct(
                "crashing through the developer panel",
                () => PressOnThePanel(game, explorer, CrashButton) && ErrorBoxTells(game, explorer, nameof(NullReferenceException)),
                meant: static error => error.Contains(nameof(NullReferenceException), StringComparison.Ordinal));
            explorer.LastAct("running the catalogue's battle test on the map", () => BattleTestShowsItsTroop(game, explorer));
            explorer.LastAct("entering the military district as the catalogue's sample does", () => MilitaryDistrictOpens(game, explorer));
        });

    private static void NothingHanded()
    {
    }

    private static SamplePlayer WithEveryJobToSpeedUp()
    {
        var builder = new SamplePlayerBuilder();
        var city = builder.City;
        city.ExtraWorkers = 2;
        city.LevelUps.Add((BuildingLevelType.Hall, LongBuild));
        city.Movables.AddRange([(FoodField, MovableBuildingLevelType.FoodResource, FirstSlot, PaidLevel), (MilitaryCamp, MovableBuildingLevelType.MilitaryCamp, SecondSlot, 1)]);
        city.MovableJobs.AddRange([(FirstSlot, ConstructionActionType.LevelUp, LongBuild), (SecondSlot, ConstructionActionType.TearDown, LongBuild)]);
        city.Research = (Gathering, LongBuild);
        city.Trainings.AddRange([(BuildingLevelType.InfantryBarracks, LongBuild), (BuildingLevelType.CavalryBarracks, LongBuild)]);
        (city.TrapSetUp, city.Treatment, city.CraftLeft) = (LongBuild, LongBuild, LongBuild);
        return builder.Build();
    }

    // A sample list fills its rows over frames (one a frame, or within a budget each frame): it is looked at once the
    // rows it fills have their pictures, as a player looks at it once it holds still.
    private static void OpenFilled(BootedGame game, Type window)
    {
        if (UiSystem.Instance?.Open(window) is not { } opened)
        {
            return;
        }

        game.RunUntil(() => opened.SceneObject.GetComponentsInChildren<Image>().All(static image => !image.SceneObject.ActiveInHierarchy || image.Texture is not null || image.GetComponent<PictureCaption>() is null), TimeSpan.FromSeconds(5));
    }

    // The daily pack bought as the world started has restocked while the clock moved on: the shop, opened by the
    // resource bar's gold button, reads the purchase records again under its busy cover; the back key closes it.
    private static bool ShopReadsItsRecordsAgain(BootedGame game, ControlExplorer explorer)
    {
        game.Enter();
        new ScreenPointer(game).Tap(UiSystem.Instance!.All.OfType<ResourceStatusPanel>().First(static w => w.SceneObject.ActiveInHierarchy), ResourceStatusRows.GoldPlusButton);
        var covered = game.RunUntil(() => explorer.RecordWindows() && UiSystem.Instance?.IsVisible<FastThrobber>() == true);
        var read = game.RunUntil(() => explorer.RecordWindows() && UiSystem.Instance?.IsVisible<FastThrobber>() == false && UiSystem.Instance?.IsVisible<CashShopWindowPageBundles>() == true);
        for (var presses = 0; presses < 3 && UiSystem.Instance?.IsVisible<CashShopWindow>() == true; presses++)
        {
            PressBack(game);
        }

        return covered && read && UiSystem.Instance?.IsVisible<CashShopWindow>() == false;
    }

    // The battle test's scene laid on the map as its catalogue sample lays it, its first run started a frame later:
    // its director opens the troop window as it starts. The error box of the crash before is folded away by its own
    // button and the panel closed by the back key, off the map's way; the catalogue takes the sample's scene away as it moves on, and so does this act.
    private static bool BattleTestShowsItsTroop(BootedGame game, ControlExplorer explorer)
    {
        game.Enter();
        if (UiSystem.Instance?.All.OfType<LogBox>().FirstOrDefault(static w => w.IsOpen && !w.Minimized) is { } box)
        {
            new ScreenPointer(game).Tap(box, LogBox.MinimizeButton);
        }

        for (var presses = 0; presses < 3 && UiSystem.Instance?.IsVisible<InGameDevTool>() == true; presses++)
        {
            PressBack(game);
        }

        if (!OnTheMap(game))
        {
            return false;
        }

        var world = new SceneObject("battle_test");
        var director = BattleTestSample.Lay(world);
        game.RunFrames(1);
        director.Go();
        var shown = game.RunUntil(() => explorer.RecordWindows() && UiSystem.Instance?.IsVisible<TroopTempUi>() == true);
        world.Destroy();
        return shown;
    }

    private static void PressBack(BootedGame game)
    {
        game.Enter();
        InputState.Current.PressKey(Key.Escape);
        game.RunFrames(1);
        InputState.Current.ReleaseKey(Key.Escape);
        game.RunFrames(1);
    }

    // The district entered as the catalogue's sample enters it, here from the map: its intro opens as it starts.
    private static bool MilitaryDistrictOpens(BootedGame game, ControlExplorer explorer)
    {
        game.Enter();
        if (SceneSystem.Instance is not { Current: KingdomScene kingdom, Changing: false })
        {
            return false;
        }

        kingdom.Active<MilitaryDistrictSubScene>();
        return game.RunUntil(() => explorer.RecordWindows() && UiSystem.Instance?.IsVisible<DistrictOpening>() == true);
    }

    // The panel from its HUD button, the control rolled into the panel's view and pressed.
    private static bool PressOnThePanel(BootedGame game, ControlExplorer explorer, string control)
    {
        var pointer = new ScreenPointer(game);
        game.Enter();
        pointer.Tap(UiSystem.Instance!.All.OfType<LordStatusPanelBottom>().First(static w => w.SceneObject.ActiveInHierarchy), LordStatusPanelBottom.DeveloperButton);
        if (!game.RunUntil(() => explorer.RecordWindows() && UiSystem.Instance?.IsVisible<InGameDevTool>() == true))
        {
            return false;
        }

        var button = UiSystem.Instance!.All.OfType<InGameDevTool>().First(static w => w.IsOpen).SceneObject.FindControl<RectTransform>(control)!;
        pointer.ScrollIntoView(button);
        pointer.Tap(button);
        return true;
    }

    // The error box opens on the error with its text; it folds away and comes back by its own buttons.
    private static bool ErrorBoxTells(BootedGame game, ControlExplorer explorer, string error)
    {
        if (!game.RunUntil(() => explorer.RecordWindows() && UiSystem.Instance?.All.OfType<LogBox>().FirstOrDefault(static w => w.IsOpen) is { } box && box.Text.Contains(error, StringComparison.Ordinal)))
        {
            return false;
        }

        var pointer = new ScreenPointer(game);
        var open = UiSystem.Instance!.All.OfType<LogBox>().First(static w => w.IsOpen);
        pointer.Tap(open, LogBox.MinimizeButton);
        var minimized = game.RunUntil(() => explorer.RecordWindows() && open.Minimized);
        pointer.Tap(open, LogBox.RestoreButton);
        return minimized && game.RunUntil(() => explorer.RecordWindows() && !open.Minimized);
    }
}
