using Varnis.Data;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    private const string BareTileTap = "map/a bare tile";
    private const int BareTileDepth = 2;

    /// <summary>
    /// From a bare tile beside the castle on the map, of a lord who holds no relocation item: moving the castle there
    /// asks for its gold instead, two taps deep.
    /// </summary>
    public static Task<Exploration> FromTheMapOfALordWithoutARelocationItem() => Run(
        "the map of a lord without a relocation item",
        static game => () => OnTheMap(game),
        static scene => scene == Map,
        static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, Player = WithoutARelocationItem() },
        depth: BareTileDepth,
        takenAtTheStart: static tap => tap.Key == BareTileTap);

    private static SamplePlayer WithoutARelocationItem()
    {
        var builder = new SamplePlayerBuilder();
        builder.City.Items[ItemKey.Stackable.CastleMigration] = 0;
        return builder.Build();
    }
}
