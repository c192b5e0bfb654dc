using Varnis.Client.UI;
using Varnis.Integration.Tests.Support;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    private const string TheAlliancesHelps = "the alliance's helps";

    /// <summary>
    /// From the helps of the alliance of a member, as a player goes there: the alliance from the HUD, then its helps.
    /// Explored one tap deep from there: the rules of the helps among the rest.
    /// </summary>
    public static Task<Exploration> FromTheAlliancesHelps() => Run(
        "the alliance's helps",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, AllianceMember = true },
        depth: 1,
        takenAtTheStart: static tap => tap.Key == TheAlliancesHelps,
        startTaps: static game => [WayThere(TheAlliancesHelps, () => ToTheAlliancesHelps(game))]);

    private static void ToTheAlliancesHelps(BootedGame game) =>
        _ = TapOnceShown<MainDetailMenu>(game, MainDetailMenu.AllianceButton) && TapOnceShown<AllianceCommon>(game, AllianceCommon.HelpButton);
}
