using Varnis.Data;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    private const string TheTradingPostShortOfResources = AuctionHouse + "/its trading post";
    private const string SalesStandButton = "sys_button_3";
    private const int TradingPostDepth = 2;

    /// <summary>
    /// From the trading post of a city that holds no food, wood, stone or iron, as a player goes there: the auction
    /// house, then its menu's sales stand. The offers paid in those resources send the player to gather them first.
    /// The trap tower's set-up of the city ended as the game started, so that its traps wait to be taken.
    /// </summary>
    public static Task<Exploration> FromTheTradingPostOfACityShortOfResources() => Run(
        "the trading post of a city short of resources",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, Player = ShortOfResourcesWithItsTrapsSetUp() },
        depth: TradingPostDepth,
        takenAtTheStart: static tap => tap.Key == TheTradingPostShortOfResources,
        startTaps: static game => [IntoABuildingsMenu<Varnis.Client.UI.BuildingMenu.AuctionHouseMenu>(game, AuctionHouse, TheTradingPostShortOfResources, SalesStandButton)]);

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
}
