using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    private const int ForgeDepth = 6;
    private const long ExchangeTicket = 260001;
    private const long ExchangeTickets = 5;
    private const string ForgeBuilding = "city/blacksmith";
    private const string ForgeTap = "forge/";
    private const int AimTries = 10;
    private const int FramesBetweenAims = 30;
    private static readonly TimeSpan LongCraft = TimeSpan.FromDays(1);

    /// <summary>
    /// From the forge building, crafting the amulet for a day (the clock's move before the last round ends it, so that
    /// the last round takes it), and from the inventory, which holds exchange tickets: the forge's menu, the forge
    /// window's sets, pieces, tabs and gem slots, the craft's speed-up and paid finish and the gem shop, six taps
    /// deep, and the inventory's exchange.
    /// </summary>
    public static Task<Exploration> FromTheForgeAtWork() => Run(
        "the forge at work",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, Player = CraftingLong() },
        depth: ForgeDepth,
        takenAtTheStart: static tap => tap.Key.StartsWith(ForgeTap, StringComparison.Ordinal)
            || tap.Key == $"{nameof(MainDetailMenu)}/sys_menu/{MainDetailMenu.InventoryButton}",
        startTaps: static game => TheForgeBuilding(game));

    private static SamplePlayer CraftingLong()
    {
        var builder = new SamplePlayerBuilder();
        builder.City.CraftLeft = LongCraft;
        builder.City.Items[ExchangeTicket] = ExchangeTickets;
        return builder.Build();
    }

    // The forge building as the city offers it, aimed at again while the icons over it and the view settle after a
    // menu has closed, as a player waits for the city to hold still before tapping it again.
    private static IEnumerable<ExplorerTap> TheForgeBuilding(BootedGame game) =>
        new WorldTaps(game.RunFrames).Here().Where(static tap => tap.What == ForgeBuilding).Select(tap => tap with
        {
            Key = ForgeTap + tap.Key,
            Thing = ForgeTap + tap.What,
            NearTheStartOnly = false,
            Aim = () =>
            {
                for (var tries = 0; tries < AimTries; tries++)
                {
                    if (tap.Aim() is { } point)
                    {
                        return point;
                    }

                    game.RunFrames(FramesBetweenAims);
                }

                return null;
            },
        });
}
