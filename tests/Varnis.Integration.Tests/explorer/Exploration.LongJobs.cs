using Varnis.Data;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    // The hall's level that lets the forge and the hall of war rise to their last level.
    private const int HallForTheLastLevels = 3;
    // The level from which a movable building's level-up and tear-down outlast the free finish.
    private const int SecondLevel = 2;
    private static readonly TimeSpan MaturedAMinuteAgo = TimeSpan.FromMinutes(-1);

    // Every speed-up item of the sample: without them a speed-up window offers its paid finish alone, which the rounds
    // then press for each kind of job, where items would have ended the job first.
    private static readonly long[] SpeedUpItems = [210001, 210002, 210003, 310001, 310011, 310201, 310301, 310501, 310601];

    // Enough wounded footmen that their treatment takes hours.
    private const long ManyWounded = 20_000;

    // Buildings left at their level: the trap tower's level-up would keep a trap set-up from being started, and the
    // auction house's would change the menu its trading post is reached through before the rounds come to the post.
    private static readonly string[] LevelUpsLeftAlone =
    [
        .. new[] { nameof(Varnis.Client.UI.BuildingUpPopup.TrapTower), "BuildingUpPopup." + nameof(Varnis.Client.UI.BuildingUpPopup.AuctionHouse) }
            .SelectMany(static window => new[] { "sys_level_up_btn", "sys_immediately_level_up_btn" }.Select(button => $"{window}/sys_frame/sys_panel/sys_level_up_btns/{button}")),
    ];

    // A tear-down's cancel would end the job whose speed-up and paid finish lie a tap and two beyond its menu, before
    // the rounds reach them: these cancels are left to the other explorations.
    private static readonly string[] TearDownCancels =
    [
        "SuperBuildingTearDownMenu of MovableResource/sys_buttons/sys_3/sys_button_3",
        "SuperBuildingTearDownMenu of MovableMilitaryCamp/sys_buttons/sys_2/sys_button_2",
        "SuperBuildingTearDownMenu of MovableHealingWard/sys_buttons/sys_2/sys_button_2",
    ];

    /// <summary>
    /// From a city whose jobs run long and where nothing is free: no speed-up items, its hall at level 3 and a worker
    /// for every job; a healing ward's first build on the default worker and a food field's tear-down on the expansion
    /// worker, each for two hours, so that the construction queue offers both speed-ups; the academy levelling up from
    /// its first level for two hours, with no research running; the forge idle, crafting nothing, and the hall of war
    /// unlocked, whose last level-ups the hall allows and take hours, as the watchtower's next does; a vault deposit
    /// matured a minute before the start; the trading post's free renewals of the day used up; wounded enough for a
    /// treatment of hours; and the gold and resources to pay for what is finished at once. The cancels of tear-downs
    /// and the level-ups of the trap tower and the auction house, which would keep a set-up from being started and
    /// change the way to the trading post, are not pressed.
    /// </summary>
    public static Task<Exploration> FromTheCityOfLongJobs() => Run(
        "the city of long jobs",
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        static clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, Player = WithLongJobs() },
        skipped: new HashSet<string>([.. Skipped, .. TearDownCancels, .. LevelUpsLeftAlone]));

    /// <summary>
    /// From the slots of a city where nothing is free, as the city of long jobs, whose military camp levels up from its
    /// second level and whose healing ward, at its second level, is torn down, each for two hours: their menus' speed-ups
    /// and paid finishes, three taps deep.
    /// </summary>
    public static Task<Exploration> FromTheSlotsOfALevellingCampAndAFallingWard() =>
        FromTheSlotsOfLongMovableJobs("the slots of a levelling camp and a falling ward", (MilitaryCamp, MovableBuildingLevelType.MilitaryCamp), (HealingWard, MovableBuildingLevelType.HealingWard));

    /// <summary>As <see cref="FromTheSlotsOfALevellingCampAndAFallingWard"/>, the ward levelling up and the camp torn down.</summary>
    public static Task<Exploration> FromTheSlotsOfALevellingWardAndAFallingCamp() =>
        FromTheSlotsOfLongMovableJobs("the slots of a levelling ward and a falling camp", (HealingWard, MovableBuildingLevelType.HealingWard), (MilitaryCamp, MovableBuildingLevelType.MilitaryCamp));

    /// <summary>
    /// From the slots and the construction queue of a city where nothing is free, whose food field and military camp
    /// run their first builds for two hours, on the default and the expansion worker: the queue's speed-ups of both
    /// and their paid finishes, three taps deep.
    /// </summary>
    public static Task<Exploration> FromTheSlotsOfTwoFirstBuilds() => FromTheSlotsOfLongMovableJobs(
        "the slots of two first builds",
        [(FoodField, MovableBuildingLevelType.FoodResource, ConstructionActionType.Build), (MilitaryCamp, MovableBuildingLevelType.MilitaryCamp, ConstructionActionType.Build)],
        throughTheQueue: true);

    private static Task<Exploration> FromTheSlotsOfLongMovableJobs(string name, (long DataKey, MovableBuildingLevelType Kind) levellingUp, (long DataKey, MovableBuildingLevelType Kind) tornDown) =>
        FromTheSlotsOfLongMovableJobs(name, [(levellingUp.DataKey, levellingUp.Kind, ConstructionActionType.LevelUp), (tornDown.DataKey, tornDown.Kind, ConstructionActionType.TearDown)], throughTheQueue: false);

    // The two slots' buildings with their jobs, the first on the default worker and the second on the expansion
    // worker, whose speed-ups the construction queue offers: the slots, and the queue where a first build has no
    // speed-up of its own, are what the start taps.
    private static Task<Exploration> FromTheSlotsOfLongMovableJobs(string name, (long DataKey, MovableBuildingLevelType Kind, ConstructionActionType Job)[] jobs, bool throughTheQueue) => Run(
        name,
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, Player = WithLongMovableJobs(jobs) },
        skipped: new HashSet<string>([.. Skipped, .. TearDownCancels]),
        takenAtTheStart: tap => tap.What.StartsWith("city/" + Varnis.Client.Buildings.MovableBuildingSlotBehaviour.NamePrefix, StringComparison.Ordinal)
            || (throughTheQueue && tap.Key.StartsWith(nameof(Varnis.Client.UI.BuildingQueueButton) + "/", StringComparison.Ordinal)),
        depth: 3);

    private static SamplePlayer WithLongMovableJobs((long DataKey, MovableBuildingLevelType Kind, ConstructionActionType Job)[] jobs)
    {
        var builder = new SamplePlayerBuilder();
        var city = NothingFree(builder.City);
        long[] slots = [FirstSlot, SecondSlot];
        foreach (var ((dataKey, kind, job), slot) in jobs.Zip(slots))
        {
            city.Movables.Add((dataKey, kind, slot, job == ConstructionActionType.Build ? 0 : SecondLevel));
            city.MovableJobs.Add((slot, job, LongBuild));
        }

        return builder.Build();
    }

    // Workers for every job, no speed-up items, and the gold and resources to pay for what is finished at once.
    private static SampleCityOptions NothingFree(SampleCityOptions city)
    {
        city.ExpansionWorker = ConstructionWorkerType.Permanent;
        city.ExtraWorkers = ExtraWorkers;
        foreach (var item in SpeedUpItems)
        {
            city.Items[item] = 0;
        }

        city.Points[ItemKey.Point.Gold] = 1_000_000;
        foreach (var resource in new[] { ItemKey.Point.Food, ItemKey.Point.Wood, ItemKey.Point.Stone, ItemKey.Point.Iron })
        {
            city.Points[resource] = 10_000_000;
        }

        return city;
    }

    private static SamplePlayer WithLongJobs()
    {
        var builder = new SamplePlayerBuilder();
        var city = NothingFree(builder.City);
        city.Movables.AddRange([(HealingWard, MovableBuildingLevelType.HealingWard, FirstSlot, 0), (FoodField, MovableBuildingLevelType.FoodResource, SecondSlot, SecondLevel)]);
        // The ward's build comes first, so that the default worker takes it and the expansion worker the tear-down.
        city.MovableJobs.AddRange([(FirstSlot, ConstructionActionType.Build, LongBuild), (SecondSlot, ConstructionActionType.TearDown, LongBuild)]);
        city.Levels[BuildingLevelType.Hall] = HallForTheLastLevels;
        city.Unlocked.Add(BuildingLevelType.HallOfWar);
        city.ForgeCrafting = false;
        city.LevelUps.Add((BuildingLevelType.Academy, LongBuild));
        city.VaultDeposit = (ThreeDayDeposit, DepositGold, MaturedAMinuteAgo);
        city.TradingPostRenewals = TempBalanceData.FreeListUpdateCount;
        city.Wounded[Footman] = ManyWounded;
        return builder.Build();
    }
}
