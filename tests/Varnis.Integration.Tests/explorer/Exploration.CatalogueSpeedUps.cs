using System.Numerics;
using Engine.Inputs;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Explorer;

public sealed partial class Exploration
{
    /// <summary>
    /// From the developer build's catalogue over a city whose healing ward levels up and whose food field is torn
    /// down, each for two hours: the catalogue's speed-up samples of those two jobs, each handed its building.
    /// </summary>
    public static Task<Exploration> FromTheCataloguesSpeedUpsOfALevellingWardAndAFallingField() => FromTheCataloguesSpeedUpsOf(
        "the catalogue's speed-ups of a levelling ward and a falling field",
        (HealingWard, MovableBuildingLevelType.HealingWard, ConstructionActionType.LevelUp, typeof(AccelerationMovableHealingWardLevelUp)),
        (FoodField, MovableBuildingLevelType.FoodResource, ConstructionActionType.TearDown, typeof(AccelerationMovableResourceTearDown)));

    /// <summary>As <see cref="FromTheCataloguesSpeedUpsOfALevellingWardAndAFallingField"/>, the ward torn down and a military camp levelling up.</summary>
    public static Task<Exploration> FromTheCataloguesSpeedUpsOfAFallingWardAndALevellingCamp() => FromTheCataloguesSpeedUpsOf(
        "the catalogue's speed-ups of a falling ward and a levelling camp",
        (HealingWard, MovableBuildingLevelType.HealingWard, ConstructionActionType.TearDown, typeof(AccelerationMovableHealingWardTearDown)),
        (MilitaryCamp, MovableBuildingLevelType.MilitaryCamp, ConstructionActionType.LevelUp, typeof(AccelerationMovableMilitaryCampLevelUp)));

    // The city has two slots for movable buildings: each holds one job, whose speed-up sample the catalogue opens
    // over it, and nothing else is tapped.
    private static Task<Exploration> FromTheCataloguesSpeedUpsOf(string name, params (long DataKey, MovableBuildingLevelType Kind, ConstructionActionType Job, Type Window)[] jobs) => Run(
        name,
        static game => () => game.RunUntil(() => game.InCity),
        static scene => scene != Map,
        clock => new StandInServerOptions { Seed = StandInServerOptions.DemoSeed, TimeProvider = clock, DeveloperMode = true, Player = WithMovableJobsToSpeedUp(jobs) },
        takenAtTheStart: static tap => tap.Key.StartsWith(CatalogueTap, StringComparison.Ordinal),
        startTaps: game => jobs.Select(job => new ExplorerTap(
            CatalogueTap + job.Window.Name,
            static () => new Vector2(InputState.Current.ScreenWidth / 2f, InputState.Current.ScreenHeight / 2f),
            Gesture: _ =>
            {
                HandTheBuildingOf(job.Kind);
                OpenFilled(game, job.Window);
            })),
        depth: 1);

    private static void HandTheBuildingOf(MovableBuildingLevelType kind)
    {
        switch (kind)
        {
            case MovableBuildingLevelType.HealingWard:
                UiParameterContainer.MovableHealingWard = Managers.MovableHealingWardManager.All.FirstOrDefault();
                break;
            case MovableBuildingLevelType.MilitaryCamp:
                UiParameterContainer.MovableMilitaryCamp = Managers.MovableMilitaryCampManager.All.FirstOrDefault();
                break;
            default:
                UiParameterContainer.MovableResource = Managers.MovableResourceManager.All.FirstOrDefault();
                break;
        }
    }

    private static SamplePlayer WithMovableJobsToSpeedUp((long DataKey, MovableBuildingLevelType Kind, ConstructionActionType Job, Type Window)[] jobs)
    {
        var builder = new SamplePlayerBuilder();
        builder.City.ExtraWorkers = 2;
        long[] slots = [FirstSlot, SecondSlot];
        foreach (var ((dataKey, kind, job, _), slot) in jobs.Zip(slots))
        {
            builder.City.Movables.Add((dataKey, kind, slot, SecondLevel));
            builder.City.MovableJobs.Add((slot, job, LongBuild));
        }

        return builder.Build();
    }
}
