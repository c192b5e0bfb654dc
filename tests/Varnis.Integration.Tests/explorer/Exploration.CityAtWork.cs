using Varnis.Data;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    private const long FoodField = 201;
    private const int PaidLevel = 2;
    private const int ExtraWorkers = 24;
    private const int HallLevel = 2;
    private const long Gathering = 400101;
    private const long ThreeDayDeposit = 2;
    private const long DepositGold = 400;
    private static readonly TimeSpan LongBuild = TimeSpan.FromHours(2);

    // Longer than the speed-up items the rounds use on it: the research still runs when the rounds meet its skill.
    private static readonly TimeSpan DayLongResearch = TimeSpan.FromDays(1);

    // Longer than the speed-up items the rounds use on it, however far the clock has gone by then: the field still
    // levels when the rounds reach its paid finish.
    private static readonly TimeSpan DayLongFieldLevelUp = TimeSpan.FromDays(1);

    // The research's paid finish is opened, not paid: the research runs on for the windows of its skill further in.
    private static readonly string ResearchPaidFinish = $"{nameof(Varnis.Client.UI.ResearchSkillImmediateCompletePopup)}/sys_frame/sys_panel/{Varnis.Client.UI.ImmediateCompletePopup.ImmediatelyButton}";

    // The buildings whose other taps (a barracks' training, the trap tower's set-up, the watchtower's watch, the wall's
    // garrison) come before their level-up in the rounds and keep it from being started there.
    private static readonly BuildingLevelType[] LevelingFromTheStart = [BuildingLevelType.InfantryBarracks, BuildingLevelType.Trap, BuildingLevelType.WatchTower, BuildingLevelType.CityWall];

    /// <summary>
    /// From a city at work, its hall at level 2: a worker for every building, so that each building's level-up runs side
    /// by side with the others, and a barracks, the trap tower, the watchtower and the city wall levelling up for two
    /// hours from the start; a military camp whose first build runs for two hours, and a food field at the level whose
    /// level-up outlasts the free finish, levelling up for a day; the academy researching for a day; a vault
    /// deposit that ends a day after the start, which the clock's move before the last round matures; and the gold and
    /// resources to pay for them and for what is finished at once, but for the research, whose paid finish is not paid.
    /// </summary>
    public static Task<Exploration> FromTheCityAtWork() => Run(
        "the city at work",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, Player = AtWork() },
        depth: 7,
        skipped: new HashSet<string>([.. Skipped, ResearchPaidFinish]));

    private static SamplePlayer AtWork()
    {
        var builder = new SamplePlayerBuilder();
        var city = builder.City;
        city.ExtraWorkers = ExtraWorkers;
        city.Movables.AddRange([(FoodField, MovableBuildingLevelType.FoodResource, FirstSlot, PaidLevel), (MilitaryCamp, MovableBuildingLevelType.MilitaryCamp, SecondSlot, 0)]);
        // The camp's build comes first, so that the default worker takes it and the construction queue offers its speed-up.
        city.MovableJobs.AddRange([(SecondSlot, ConstructionActionType.Build, LongBuild), (FirstSlot, ConstructionActionType.LevelUp, DayLongFieldLevelUp)]);
        city.LevelUps.AddRange(LevelingFromTheStart.Select(static kind => (kind, LongBuild)));
        city.Levels[BuildingLevelType.Hall] = HallLevel;
        city.Research = (Gathering, DayLongResearch);
        city.VaultDeposit = (ThreeDayDeposit, DepositGold, TimeSpan.FromDays(1));
        city.Points[ItemKey.Point.Gold] = 1_000_000;
        foreach (var resource in new[] { ItemKey.Point.Food, ItemKey.Point.Wood, ItemKey.Point.Stone, ItemKey.Point.Iron })
        {
            city.Points[resource] = 10_000_000;
        }

        return builder.Build();
    }
}
