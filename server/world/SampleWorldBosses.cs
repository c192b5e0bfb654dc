using Varnis.Data;
using Varnis.Shared;
using Varnis.StandInServer.Answers;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.StandInServer;

/// <summary>
/// Three world bosses near the sample castle with one to four minions each (one held by another player's march),
/// charging on a 3-minute cycle, and the parties players form against them.
/// </summary>
internal sealed class SampleWorldBosses
{
    public const long BossDataKey = 1;
    public const long OtherHolder = 4_200_001;
    public static readonly TimeSpan ChargeCycle = TimeSpan.FromMinutes(3);

    // Boss anchors from the sample castle, with their minion counts. Minion n stands where the client looks for its
    // boss from it: three tiles diagonally off by the minion row's key.
    private static readonly (int X, int Y, int Minions)[] Layout = [(14, 8, 4), (-14, 10, 2), (12, -14, 1)];
    private static readonly (int X, int Y)[] MinionOffsets = [(3, 3), (-3, -3), (3, -3), (-3, 3)];

    // A boss keeps its whole domain, and a tile around it, clear of other objects; the search for such ground goes
    // this many tiles out from the planned anchor.
    private const int DomainMargin = 1;
    private const int SearchReach = 40;

    private readonly List<(RecordSite<BossMonsterADataRecord> Boss, List<RecordSite<BossMonsterAMinionDataRecord>> Minions)> _bosses = [];
    private readonly HashSet<(long Minion, long March)> _rewardedHoldings = [];
    private DateTime _cycleStart;

    public List<PartyDataRecord> Parties { get; } = [];

    public List<PartyMemberDataRecord> Members { get; } = [];

    public IReadOnlyList<RecordSite<BossMonsterADataRecord>> All => [.. _bosses.Select(static b => b.Boss)];

    public void Place(WorldStore world, DateTime now)
    {
        _cycleStart = now;
        var castle = world.Player.CastleTile;
        foreach (var (x, y, count) in Layout)
        {
            if (FreeAnchor(world.Map, new Hex(castle.X + x, castle.Y + y)) is not { } anchor)
            {
                continue;
            }

            var id = world.NextInstanceId();
            var boss = new RecordSite<BossMonsterADataRecord>(MapFamilies.BossMonsterA, id, new BossMonsterADataRecord
            {
                InstanceId = id, DataKey = BossDataKey, Hex = anchor, ExplosionTime = now + ChargeCycle, ExpireTime = now.AddDays(1),
            }, anchor);
            world.Map.Add(boss);
            var minions = new List<RecordSite<BossMonsterAMinionDataRecord>>();
            for (var i = 0; i < count; i++)
            {
                var at = new Hex(anchor.X + MinionOffsets[i].X, anchor.Y + MinionOffsets[i].Y);
                var minionId = world.NextInstanceId();
                var minion = new RecordSite<BossMonsterAMinionDataRecord>(MapFamilies.BossMonsterAMinion, minionId, new BossMonsterAMinionDataRecord
                {
                    InstanceId = minionId, BossMonsterAInstanceId = id, DataKey = i + 1, Hex = at,
                    // The first boss's last minion is held by another player.
                    HeroSquadInstanceId = _bosses.Count == 0 && i == count - 1 ? OtherHolder : 0,
                }, at);
                world.Map.Add(minion);
                minions.Add(minion);
            }

            _bosses.Add((boss, minions));
        }
    }

    /// <summary>
    /// The anchor nearest the planned one (ring by ring, each ring in a fixed order) whose domain lies on the map with
    /// no object within it or a tile around it; none when the search finds no such ground.
    /// </summary>
    public static Hex? FreeAnchor(KingdomMap map, Hex planned)
    {
        var found = new List<MapSite>();
        for (var ring = 0; ring <= SearchReach; ring++)
        {
            for (var dy = -ring; dy <= ring; dy++)
            {
                for (var dx = -ring; dx <= ring; dx++)
                {
                    if (Math.Max(Math.Abs(dx), Math.Abs(dy)) != ring)
                    {
                        continue;
                    }

                    var anchor = new Hex(planned.X + dx, planned.Y + dy);
                    if (IsFreeGround(map, anchor, found))
                    {
                        return anchor;
                    }
                }
            }
        }

        return null;
    }

    // The domain spans X - 5 to X + 4 and Y - 4 to Y + 5.
    private static bool IsFreeGround(KingdomMap map, Hex anchor, List<MapSite> found)
    {
        int lowX = anchor.X - 5 - DomainMargin, highX = anchor.X + 4 + DomainMargin, lowY = anchor.Y - 4 - DomainMargin, highY = anchor.Y + 5 + DomainMargin;
        if (!MapBounds.IsOnMap(new Hex(lowX, lowY)) || !MapBounds.IsOnMap(new Hex(highX, highY)))
        {
            return false;
        }

        found.Clear();
        map.Tiles.FindWithin(anchor, 7, found);
        return !found.Exists(site => site.Hex.X >= lowX && site.Hex.X <= highX && site.Hex.Y >= lowY && site.Hex.Y <= highY);
    }

    /// <summary>
    /// Moves each explosion that has passed on to the next end of the charge cycle. A boss acts at its explosion, on the
    /// marches that hold its minions' places: each of the asker's earns it the boss's reward, once for its holding.
    /// </summary>
    public void Refresh(AnswerContext context)
    {
        foreach (var (boss, minions) in _bosses)
        {
            if (boss.Record.ExplosionTime > context.UtcNow)
            {
                continue;
            }

            var cycles = Math.Floor((context.UtcNow - _cycleStart) / ChargeCycle) + 1;
            boss.Record.ExplosionTime = _cycleStart + (ChargeCycle * cycles);
            context.Changed(boss.Record, boss.InstanceId);
            RewardHolders(context, boss, minions);
        }
    }

    private void RewardHolders(AnswerContext context, RecordSite<BossMonsterADataRecord> boss, List<RecordSite<BossMonsterAMinionDataRecord>> minions)
    {
        if (SampleTables.Boss(boss.Record.DataKey) is not { } row)
        {
            return;
        }

        foreach (var minion in minions)
        {
            var holder = minion.Record.HeroSquadInstanceId;
            if (context.World.Marches.All.Any(m => m.InstanceId == holder && m.OwnerUserInstanceId == context.Player.UserId) && _rewardedHoldings.Add((minion.InstanceId, holder)))
            {
                QuestRewards.Give(context, row.RewardId, applyModule: true, RewardReasonType.BossMonsterA, boss.InstanceId, row.Key);
            }
        }
    }

    public RecordSite<BossMonsterADataRecord>? Boss(long instanceId) => _bosses.FirstOrDefault(b => b.Boss.InstanceId == instanceId).Boss;

    public IReadOnlyList<RecordSite<BossMonsterAMinionDataRecord>> MinionsOf(long bossInstanceId) =>
        _bosses.FirstOrDefault(b => b.Boss.InstanceId == bossInstanceId).Minions ?? [];

    /// <summary>The standing minion whose footprint covers the tile, or none.</summary>
    public RecordSite<BossMonsterAMinionDataRecord>? MinionAt(Hex hex) =>
        _bosses.SelectMany(static b => b.Minions).FirstOrDefault(m => !m.Record.Deleted && m.Hex.GetMediumSizeHices().Contains(hex));

    public RecordSite<BossMonsterADataRecord>? Nearest(Hex from) => _bosses.Select(static b => b.Boss).Where(static b => !b.Record.Deleted).MinBy(b => Hex.GetLineDistance(b.Hex, from));

    public PartyMemberDataRecord? MembershipOf(long userInstanceId) => Members.FirstOrDefault(m => m.UserInstanceId == userInstanceId);

    /// <summary>The party's members in joining order.</summary>
    public IEnumerable<PartyMemberDataRecord> MembersOf(long partyInstanceId) => Members.Where(m => m.PartyInstanceId == partyInstanceId).OrderBy(static m => m.CreateTime);

    public static PartyGroupType Group => PartyGroupType.BossMonsterA;
}
