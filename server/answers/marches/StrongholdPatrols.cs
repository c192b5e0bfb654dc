using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// The squad the stronghold nearest the sample castle keeps walking to and fro in front of it, when the world is
/// asked to: each leg takes <see cref="Leg"/>, and at its end the squad is gone and a new one walks back. The map
/// around the camera carries the squad walking now, so a client that has just signed in sees it too.
/// </summary>
internal static class StrongholdPatrols
{
    public static readonly TimeSpan Leg = TimeSpan.FromSeconds(30);

    // How far the squad walks toward the sample castle, in tiles along each axis.
    private const int Reach = 6;

    public static void SettleDue(AnswerContext context)
    {
        var world = context.World;
        if (!world.StrongholdPatrols || (world.Patrol?.Schedule is { } walking && context.UtcNow < walking.EndTime))
        {
            return;
        }

        if (world.Map.Sites.Where(s => s.Family == MapFamilies.Stronghold).MinBy(s => Hex.GetLineDistance(s.Hex, context.Player.CastleTile)) is not { } stronghold)
        {
            return;
        }

        var (from, to) = (stronghold.Hex, Toward(stronghold.Hex, context.Player.CastleTile));
        if (world.Patrol is { Schedule: { } ended } done)
        {
            var gone = Record(done.InstanceId, stronghold.InstanceId, ended.BeginHex, ended.EndHex, ended.BeginTime, ended.EndTime, deleted: true);
            context.Changed(gone, gone.InstanceId);
            (from, to) = (ended.EndHex, ended.BeginHex);
        }

        var patrol = Record(world.NextInstanceId(), stronghold.InstanceId, from, to, context.UtcNow, context.UtcNow + Leg, deleted: false);
        world.Patrol = patrol;
        context.Changed(patrol, patrol.InstanceId);
    }

    /// <summary>Adds the squad walking now when its route begins or ends within the radius of a centre.</summary>
    public static void AddTo(RecordSet records, IReadOnlyList<Hex> centres, WorldStore world, int radius)
    {
        if (world.Patrol is { Schedule: { } route } patrol
            && centres.Any(c => Hex.GetLineDistance(c, route.BeginHex) <= radius || Hex.GetLineDistance(c, route.EndHex) <= radius))
        {
            records.Add(patrol);
        }
    }

    private static Hex Toward(Hex from, Hex to) =>
        new(from.X + Math.Clamp(to.X - from.X, -Reach, Reach), from.Y + Math.Clamp(to.Y - from.Y, -Reach, Reach));

    private static CombatSquadDataRecord Record(long id, long stronghold, Hex from, Hex to, DateTime begin, DateTime end, bool deleted) => new()
    {
        Deleted = deleted,
        InstanceId = id,
        OwnerInstanceId = stronghold,
        OwnerType = CombatSquadOwnerType.Stronghold,
        Schedule = new()
        {
            BeginHex = from,
            BeginTime = begin,
            EndHex = to,
            EndTime = end,
            State = deleted ? HeroSquadStateType.Reserved : HeroSquadStateType.Moving,
        },
    };
}
