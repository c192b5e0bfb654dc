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

    /// <summary>
    /// From the inventory's chest tab, as a player opens it from the HUD's menu: the first of the sample's boxes chosen,
    /// what it may hold listed, and boxes opened, with what they gave; and from the HUD's festival banners, in a kingdom
    /// in its third biweekly season (so with a history of its rankings) whose calendar runs the weekly boss raid too;
    /// three taps deep. Its last act sends the game to the background and back into the city, which offers the week's
    /// login reward not yet taken today.
    /// </summary>
    public static Task<Exploration> FromTheChestsAndTheFestivals() => Run(
        "the chests and the festivals",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, BossRaidFestival = true, BiweeklyFestivalSeason = BiweeklySeason },
        depth: ChestsDepth,
        takenAtTheStart: static tap => tap.Key == ChestsTap || tap.Key.StartsWith(FestivalBannerTap, StringComparison.Ordinal),
        startTaps: static game => [
            new ExplorerTap(ChestsTap, MidScreen, Gesture: _ => OpenTheChestTab(game)),
            .. new[] { FestivalType.BiweeklyPointFestival, FestivalType.BossRaidPointFestival }.Select(kind => new ExplorerTap(FestivalBannerTap + kind, MidScreen, Gesture: _ => TapTheBannerOf(game, kind))),
        ],
        lastAct: static (game, explorer) => explorer.LastAct("going to the background and back", () => BackFromTheBackground(game, explorer)));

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
