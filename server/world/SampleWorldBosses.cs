using Varnis.Shared;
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

    // Boss anchors from the sample castle, with their minion counts; minions stand on the boss's corners.
    private static readonly (int X, int Y, int Minions)[] Layout = [(14, 8, 4), (-14, 10, 2), (12, -14, 1)];
    private static readonly (int X, int Y)[] MinionOffsets = [(-3, -3), (3, 3), (-3, 3), (3, -3)];

    private readonly List<(RecordSite<BossMonsterADataRecord> Boss, List<RecordSite<BossMonsterAMinionDataRecord>> Minions)> _bosses = [];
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
            var anchor = new Hex(castle.X + x, castle.Y + y);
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

    /// <summary>Moves each explosion that has passed on to the next end of the charge cycle.</summary>
    public void Refresh(AnswerContext context)
    {
        foreach (var (boss, _) in _bosses)
        {
            if (boss.Record.ExplosionTime > context.UtcNow)
            {
                continue;
            }

            var cycles = Math.Floor((context.UtcNow - _cycleStart) / ChargeCycle) + 1;
            boss.Record.ExplosionTime = _cycleStart + (ChargeCycle * cycles);
            context.Changed(boss.Record, boss.InstanceId);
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

    /// <summary>The records of the party and its members, with those marked deleted that were just taken out.</summary>
    public void AddTo(RecordSet records, PartyDataRecord party, IEnumerable<PartyMemberDataRecord> members)
    {
        records.Add(party);
        foreach (var member in members)
        {
            records.Add(member);
        }
    }

    public static PartyGroupType Group => PartyGroupType.BossMonsterA;
}
