using System.Numerics;
using Engine.Inputs;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    private const int ChestsDepth = 3;
    private const string ChestTab = "sys_chest_tab";
    private const string ChestsTap = "the inventory's chest tab";
    private const string FestivalBannerTap = "the HUD's banner of the festival ";
    private const int BiweeklySeason = 3;
    private const string CloseButton = "close_button";
    private const int CityButtonTaps = 3;
    private const int RecommendationDays = 4;
    private const string GiftCodeTap = "the settings' gift code window";

    // A gift code of the shipped table, as a player copies it from where it was announced.
    private const string CopiedGiftCode = "WELCOME2026";
    private static readonly TimeSpan CityButtonWait = TimeSpan.FromSeconds(5);

    // The account is a starter for its first three days.
    private static readonly TimeSpan PastTheStarterDays = TimeSpan.FromDays(3);

    /// <summary>
    /// From the inventory's chest tab, as a player opens it from the HUD's menu: the first of the sample's boxes chosen,
    /// what it may hold listed, and boxes opened, with what they gave; from the HUD's festival banners, in a kingdom in
    /// its third biweekly season (so with a history of its rankings) whose calendar runs the weekly boss raid too; and
    /// from the settings' gift code window, with a gift code the player has copied; three taps deep. Its last acts move
    /// the clock past the account's starter days and come back into the city from the map, which offers a
    /// recommendation each new day, and send the game to the background and back, which offers the week's login reward
    /// not yet taken today.
    /// </summary>
    public static Task<Exploration> FromTheChestsAndTheFestivals() => Run(
        "the chests and the festivals",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, BossRaidFestival = true, BiweeklyFestivalSeason = BiweeklySeason },
        depth: ChestsDepth,
        takenAtTheStart: static tap => tap.Key is ChestsTap or GiftCodeTap || tap.Key.StartsWith(FestivalBannerTap, StringComparison.Ordinal),
        startTaps: static game => [
            new ExplorerTap(ChestsTap, MidScreen, Gesture: _ => OpenTheChestTab(game)),
            .. new[] { FestivalType.BiweeklyPointFestival, FestivalType.BossRaidPointFestival }.Select(kind => new ExplorerTap(FestivalBannerTap + kind, MidScreen, Gesture: _ => TapTheBannerOf(game, kind))),
            new ExplorerTap(GiftCodeTap, MidScreen, Gesture: _ => OpenTheGiftCodeWindow(game)),
        ],
        prepare: static game =>
        {
            game.Enter();
            Engine.Device.Clipboard.Text = CopiedGiftCode;
        },
        lastAct: static (game, explorer) =>
        {
            explorer.LastAct("back into the city from the map past the starter days", () => RecommendedPastTheStarterDays(game, explorer));
            explorer.LastAct("going to the background and back", () => BackFromTheBackground(game, explorer));
        });

    // Once the account is older than its starter hours, the first entry of each new day into the city offers one of
    // the everyone's recommendations, drawn at random, closed by its own button: days pass until both have shown.
    private static bool RecommendedPastTheStarterDays(BootedGame game, ControlExplorer explorer)
    {
        static UiBehaviour? Recommendation() => UiSystem.Instance?.All.FirstOrDefault(static w => w.IsOpen && w is CashRecommandPopupBuildequip or CashRecommandPopupHero);
        var shown = new HashSet<Type>();
        Advance(game, PastTheStarterDays);
        for (var day = 0; day < RecommendationDays && shown.Count < 2; day++, Advance(game, TimeSpan.FromDays(1)))
        {
            if (!OnTheMap(game) || !BackIntoTheCity(game, explorer) || !game.RunUntil(() => explorer.RecordWindows() && Recommendation() is not null))
            {
                return false;
            }

            var recommendation = Recommendation()!;
            shown.Add(recommendation.GetType());
            new ScreenPointer(game).Tap(recommendation, CloseButton);
            if (!game.RunUntil(() => explorer.RecordWindows() && Recommendation() is null))
            {
                return false;
            }
        }

        return true;
    }

    // The map's city button glides to the castle first, away from it, and enters the city from over it.
    private static bool BackIntoTheCity(BootedGame game, ControlExplorer explorer)
    {
        var pointer = new ScreenPointer(game);
        for (var tap = 0; tap < CityButtonTaps && !game.InCity; tap++)
        {
            pointer.Tap(UiSystem.Instance!.All.OfType<LobbyInButton>().First(static w => w.SceneObject.ActiveInHierarchy), MapSwitchTemplates.CityButton);
            game.RunUntil(() => explorer.RecordWindows() && game.InCity, CityButtonWait);
        }

        return game.InCity;
    }

    private static bool BackFromTheBackground(BootedGame game, ControlExplorer explorer)
    {
        game.Enter();
        game.Host.Pause(true);
        game.Host.Pause(false);
        return game.RunUntil(() => explorer.RecordWindows() && UiSystem.Instance?.IsVisible<AttendanceWeek>() == true);
    }

    private static Vector2? MidScreen() => new Vector2(InputState.Current.ScreenWidth / 2f, InputState.Current.ScreenHeight / 2f);

    // The HUD's banners take turns: as a player, the festival's page is turned to by its bar, then its banner tapped.
    private static void TapTheBannerOf(BootedGame game, FestivalType kind)
    {
        static EventButton Hud() => UiSystem.Instance!.All.OfType<EventButton>().First(static w => w.SceneObject.ActiveInHierarchy);
        int Page() => Hud().Banners.ToList().FindIndex(banner => banner.Festival?.Data?.FestivalType == kind);
        if (Page() is var page && page < 0)
        {
            return;
        }

        var pointer = new ScreenPointer(game);
        pointer.Tap(Hud(), EventButton.PageBar(page));
        game.RunUntil(() => Hud().CurrentPage == page);
        pointer.Tap(Hud().Banners[Page()], EventButtonBannerEntry.BackgroundButton);
    }

    // The lord's profile from the HUD, its settings, and their gift code button.
    private static void OpenTheGiftCodeWindow(BootedGame game)
    {
        var pointer = new ScreenPointer(game);
        pointer.Tap(UiSystem.Instance!.All.OfType<LordStatusPanel>().First(static w => w.SceneObject.ActiveInHierarchy), LordStatusPanel.ProfileButton);
        if (game.RunUntil(() => UiSystem.Instance?.IsVisible<LordProfile>() == true))
        {
            pointer.Tap(UiSystem.Instance!.All.OfType<LordProfile>().First(static w => w.IsOpen), LordProfile.SettingsButton);
        }

        if (game.RunUntil(() => UiSystem.Instance?.IsVisible<SettingsMenu>() == true))
        {
            pointer.Tap(UiSystem.Instance!.All.OfType<SettingsMenu>().First(static w => w.IsOpen), SettingsMenu.GiftCodeButton);
        }
    }

    // The HUD menu's inventory button, then the chest tab once the inventory shows, which chooses the tab's first row.
    private static void OpenTheChestTab(BootedGame game)
    {
        var pointer = new ScreenPointer(game);
        pointer.Tap(UiSystem.Instance!.All.OfType<MainDetailMenu>().First(static w => w.SceneObject.ActiveInHierarchy), MainDetailMenu.InventoryButton);
        if (game.RunUntil(() => UiSystem.Instance?.All.OfType<InventoryPopup>().FirstOrDefault(static w => w.IsOpen && w.SceneObject.ActiveInHierarchy) is { Updating: false }))
        {
            pointer.Tap(UiSystem.Instance!.All.OfType<InventoryPopup>().First(static w => w.IsOpen), ChestTab);
        }
    }
}
