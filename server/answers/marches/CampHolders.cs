using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The marches that hold the other players' camps of the generated kingdom: each camp's march stays deployed on its
/// tile, with footmen in proportion to its owner's castle level, and is seen on the map with its division. A fight for
/// the camp takes its losses from this march; a lost camp sends it home.
/// </summary>
internal static class CampHolders
{
    public const long FootmenPerLevel = 10;

    // A held camp stays as long as the demonstration could run.
    private static readonly TimeSpan Stay = TimeSpan.FromDays(365);

    // A march's pace only places it on its legs; a held camp's march never walks one until it is sent home.
    private const double HomewardPace = 6_000;

    public static void HoldAll(WorldStore world, DateTime now)
    {
        var castles = world.Map.Sites.OfType<CastleSite>().GroupBy(c => c.OwnerUserInstanceId).ToDictionary(g => g.Key, g => g.First());
        foreach (var camp in world.Map.Sites.OfType<RecordSite<OutpostDataRecord>>().Where(c => c.OwnerUserInstanceId != SamplePlayer.UserInstanceId).ToArray())
        {
            if (!castles.TryGetValue(camp.OwnerUserInstanceId, out var castle))
            {
                continue;
            }
            DivisionTroop[] troops = [new DivisionTroop { DataKey = MarchBattles.FootmanKey, Count = FootmenPerLevel * Math.Max(1, castle.Record.Level) }];
            var march = new SampleMarch(camp.Record.HeroSquadInstanceId, world.NextInstanceId(), SchedulePlayPurposeType.Occupation, castle.Hex, camp.Hex, camp.InstanceId, troops, HomewardPace, camp.OwnerUserInstanceId);
            march.Begin(HeroSquadStateType.Deploying, castle.Hex, camp.Hex, camp.Record.CreateTime, now + Stay, MovingEventType.Deploy, 1f);
            world.CampHolders.Add(march);
        }
    }
}
