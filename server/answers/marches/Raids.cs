using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.AbilityCalculators;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The scripted others' attacks on the sample player's castle: a test or the demo asks for one, and at the next
/// request the nearest other castle sends footmen at the shared pace rule's time, with the battle announced for the
/// impact ahead so that the client plays its timeline; they fight the troops at home (and any reinforcement stationed
/// there) at the impact time and go back. A castle under its shield sends none. The server may also send one every so often by itself.
/// </summary>
internal static class Raids
{
    private const long RaidFootmen = 60;

    // The scripted others are led by a hero of the sample unit table, so their formations show a captain.
    private const long RaidLeaderHero = 102;

    public static void LaunchAsked(AnswerContext context)
    {
        var world = context.World;
        if (world.RaidEvery is { } every && every > TimeSpan.Zero)
        {
            world.NextRaid ??= context.UtcNow;
            if (context.UtcNow >= world.NextRaid)
            {
                world.RaidsAsked++;
                world.NextRaid = context.UtcNow + every;
            }
        }

        for (; context.World.RaidsAsked > 0; context.World.RaidsAsked--)
        {
            Launch(context);
        }
    }

    // A lord under his shield does not march out: an attack would break it, so the nearest castle without one raids.
    private static bool Shielded(CastleSite castle, DateTime now) => castle.Record.ShieldExpireTime > now;

    // A raid is on the sample player's castle whoever's request launches it.
    private static void Launch(AnswerContext sender)
    {
        var context = sender.For(sender.World.Player);
        var home = context.Player.CastleTile;
        if (BuildingJobs.Realm is not { } realm
            || context.World.Map.Sites.OfType<CastleSite>().Where(s => s.InstanceId != context.Player.CastleId && !Shielded(s, context.UtcNow))
                .MinBy(s => Hex.GetLineDistance(s.Hex, home)) is not { } from)
        {
            return;
        }

        DivisionTroop[] troops = [new DivisionTroop { DataKey = MarchBattles.FootmanKey, Count = RaidFootmen }];
        var pace = HeroSquadPaceCalculator.MarchPace(SchedulePlayPurposeType.CastleBattle, realm,
            [HeroSquadPaceCalculator.DivisionPace(troops, SampleTables.Troop, realm, SchedulePlayPurposeType.CastleBattle, new Common([]))]);
        var raid = new SampleMarch(context.World.NextInstanceId(), context.World.NextInstanceId(), SchedulePlayPurposeType.CastleBattle, from.Hex, home,
            context.Player.CastleId, troops, pace, from.OwnerUserInstanceId)
        {
            LeaderHeroDataKey = RaidLeaderHero,
        };
        var now = context.UtcNow;
        var impact = now + raid.RouteTime(from.Hex, home);
        raid.Begin(HeroSquadStateType.Moving, from.Hex, home, now, impact, MovingEventType.Start, 0f);
        raid.BattleInstanceId = context.World.NextInstanceId();
        BattleRecords.Changed(context, new BattleDataRecord { InstanceId = raid.BattleInstanceId, BattleType = BattleType.Castle, ImpactTime = impact, TargetHex = home });
        context.World.Raids.Add(raid);
        if (context.World.Map.People.FindUser(from.OwnerUserInstanceId) is { } owner)
        {
            context.Changed(owner, owner.InstanceId);
        }
        MarchRecords.Changed(context, raid);
    }
}
