using System.Numerics;
using Engine.Events;
using Engine.UI;
using Varnis.Client;
using Varnis.Data;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    private const string TheTradingPostShortOfResources = AuctionHouse + "/its trading post";
    private const string SalesStandButton = "sys_button_3";
    private const string WatchtowerName = "watchtower";
    private const string TheWatchtowersLevelUp = "city/" + WatchtowerName + "/its level-up";
    private const string IdleMenuLevelUpButton = "sys_button_0";
    private const int TradingPostDepth = 2;

    // Where on a button a tap may land, as shares of its width and height: its middle first, then its edges.
    private static readonly float[] ButtonShares = [0.5f, 0.85f, 0.15f];

    /// <summary>
    /// From the trading post and the watchtower's level-up of a city that holds no food, wood, stone or iron, as a
    /// player goes there: the auction house and its menu's sales stand, and the watchtower and its menu's level-up. The
    /// offers paid in those resources send the player to gather them first. The watchtower stands at the city's west
    /// edge, where the view stops short of framing it, so the HUD's construction queue button covers the middle of its
    /// menu's level-up button: the player taps the part of it that shows. The trap tower's set-up of the city ended as
    /// the game started, so that its traps wait to be taken.
    /// </summary>
    public static Task<Exploration> FromTheTradingPostOfACityShortOfResources() => Run(
        "the trading post of a city short of resources",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, Player = ShortOfResourcesWithItsTrapsSetUp() },
        depth: TradingPostDepth,
        takenAtTheStart: static tap => tap.Key is TheTradingPostShortOfResources or TheWatchtowersLevelUp,
        startTaps: static game =>
        [
            IntoABuildingsMenu<Varnis.Client.UI.BuildingMenu.AuctionHouseMenu>(game, AuctionHouse, TheTradingPostShortOfResources, SalesStandButton),
            WayThere(TheWatchtowersLevelUp, () => ToTheWatchtowersLevelUp(game)),
        ]);

    private static SamplePlayer ShortOfResourcesWithItsTrapsSetUp()
    {
        var builder = new SamplePlayerBuilder();
        foreach (var resource in new[] { ItemKey.Point.Food, ItemKey.Point.Wood, ItemKey.Point.Stone, ItemKey.Point.Iron })
        {
            builder.City.Points[resource] = 0;
        }

        builder.City.TrapSetUp = TimeSpan.Zero;
        return builder.Build();
    }

    // The watchtower is tapped, and its menu's level-up where nothing covers it.
    private static void ToTheWatchtowersLevelUp(BootedGame game)
    {
        Varnis.Client.UI.BuildingMenu.WatchtowerMenu? menu = null;
        if (!TapTheBuilding(game, WatchtowerName)
            || !game.RunUntil(() => (menu = UiSystem.Instance?.All.OfType<Varnis.Client.UI.BuildingMenu.WatchtowerMenu>().FirstOrDefault(static m => m.IsOpen && m.SceneObject.ActiveInHierarchy)) is not null))
        {
            return;
        }

        var pointer = new ScreenPointer(game);
        pointer.WaitUntilStill(menu!, IdleMenuLevelUpButton);
        game.Enter();
        if (menu!.SceneObject.FindControl<RectTransform>(IdleMenuLevelUpButton) is { } button && ShownPartOf(button) is { } point)
        {
            pointer.TapAt(point);
        }
    }

    // A point of the control that nothing is drawn over, its middle when that shows; none when all of it is covered.
    private static Vector2? ShownPartOf(RectTransform control)
    {
        var rect = control.GetScreenRect();
        var hits = new List<RaycastResult>();
        return ButtonShares.SelectMany(_ => ButtonShares, (x, y) => new Vector2(rect.XMin + (x * rect.Width), rect.YMin + (y * rect.Height)))
            .Where(point =>
            {
                EventSystem.Current?.RaycastAll(point, hits);
                return hits.Count > 0 && hits[0].Target is { } top && (top == control.SceneObject || top.IsDescendantOf(control.SceneObject));
            })
            .Cast<Vector2?>()
            .FirstOrDefault();
    }
}
