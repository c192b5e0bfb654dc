using Varnis.Data;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    private const long FoodField = 201;
    private const int PaidLevel = 2;
    private const int ExtraWorkers = 24;
    private static readonly TimeSpan LongBuild = TimeSpan.FromHours(2);

    /// <summary>
    /// From a city at work: a worker for every building, so that each building's level-up runs side by side with the
    /// others; a military camp whose first build runs for two hours, and a food field at the level whose level-up and
    /// tear-down outlast the free finish; and the gold and resources to pay for them and for what is finished at once.
    /// </summary>
    public static Task<Exploration> FromTheCityAtWork() => Run(
        "the city at work",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, Player = AtWork() },
        depth: 7);

    private static SamplePlayer AtWork()
    {
        var builder = new SamplePlayerBuilder();
        var city = builder.City;
        city.ExtraWorkers = ExtraWorkers;
        city.Movables.AddRange([(FoodField, MovableBuildingLevelType.FoodResource, FirstSlot, PaidLevel), (MilitaryCamp, MovableBuildingLevelType.MilitaryCamp, SecondSlot, 0)]);
        city.MovableJobs.Add((SecondSlot, ConstructionActionType.Build, LongBuild));
        city.Points[ItemKey.Point.Gold] = 1_000_000;
        foreach (var resource in new[] { ItemKey.Point.Food, ItemKey.Point.Wood, ItemKey.Point.Stone, ItemKey.Point.Iron })
        {
            city.Points[resource] = 10_000_000;
        }

        return builder.Build();
    }
}
