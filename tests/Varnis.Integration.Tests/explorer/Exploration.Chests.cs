using System.Numerics;
using Engine.Inputs;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    private const int ChestsDepth = 3;
    private const string ChestTab = "sys_chest_tab";
    private const string ChestsTap = "the inventory's chest tab";

    /// <summary>
    /// From the inventory's chest tab, as a player opens it from the HUD's menu: the first of the sample's boxes chosen,
    /// what it may hold listed, and boxes opened, with what they gave; three taps deep. Its last act sends the game to
    /// the background and back into the city, which offers the week's login reward not yet taken today.
    /// </summary>
    public static Task<Exploration> FromTheInventorysChests() => Run(
        "the inventory's chests",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        depth: ChestsDepth,
        takenAtTheStart: static tap => tap.Key == ChestsTap,
        startTaps: static game => [new ExplorerTap(
            ChestsTap,
            static () => new Vector2(InputState.Current.ScreenWidth / 2f, InputState.Current.ScreenHeight / 2f),
            Gesture: _ => OpenTheChestTab(game))],
        lastAct: static (game, explorer) => explorer.LastAct("going to the background and back", () => BackFromTheBackground(game, explorer)));

    private static bool BackFromTheBackground(BootedGame game, ControlExplorer explorer)
    {
        game.Enter();
        game.Host.Pause(true);
        game.Host.Pause(false);
        return game.RunUntil(() => explorer.RecordWindows() && UiSystem.Instance?.IsVisible<AttendanceWeek>() == true);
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
