using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The sample player's troops by kind (healthy and wounded) and its four barracks with their jobs: one idle, one
/// training, one finished and waiting to be collected, one upgrading a tier, or training as the city's options say. Read
/// and changed under the world's lock.
/// </summary>
internal sealed class SampleArmy : IPlayerPart
{
    public const long InfantryBarracksId = 4201;
    public const long ArcherBarracksId = 4202;
    public const long CavalryBarracksId = 4203;
    public const long ArtilleryBarracksId = 4204;

    private const long FirstTroopInstanceId = 4401;

    /// <summary>How many a training the city's options name trains.</summary>
    public const int StartingTrainingQuantity = 100;

    private readonly List<SampleTroop> _troops = [];
    private readonly List<BarracksJob> _barracks = [];
    private readonly long _userInstanceId;
    private readonly List<(BuildingLevelType Barracks, TimeSpan Length)> _trainings;
    private long _nextTroopInstanceId = FirstTroopInstanceId;

    public SampleArmy(DateTime now, long userInstanceId, IEnumerable<(BuildingLevelType Barracks, TimeSpan Length)>? trainings = null)
    {
        _userInstanceId = userInstanceId;
        _trainings = [.. trainings ?? []];
        // Tiers 1 to 3 of each category at home, a few of them wounded; and ten spike traps.
        foreach (var (first, wounded) in new[] { (1001L, 12L), (2001L, 5L), (3001L, 0L), (4001L, 2L) })
        {
            Troop(first).Add(200, wounded);
            Troop(first + 1).Add(120, first == 3001 ? 3 : 0);
            Troop(first + 2).Add(40, 0);
        }

        Troop(30102).Add(10, 0);
        StartJobsAt(now);
        Troop(4001).Add(-20, 0);
    }

    public IReadOnlyList<BarracksJob> Barracks => _barracks;

    /// <summary>Sets the barracks and their jobs up again around <paramref name="now"/>, so that the running ones run when the server starts.</summary>
    public void StartJobsAt(DateTime now)
    {
        _barracks.Clear();
        _barracks.AddRange(
        [
            new(InfantryBarracksId, SamplePlayer.InfantryBarracksBuildingId, BuildingLevelType.InfantryBarracks, _userInstanceId),
            new(ArcherBarracksId, 4010, BuildingLevelType.ArcherBarracks, _userInstanceId) { Key = 2002, Quantity = 30, Start = now.AddMinutes(-10), End = now.AddMinutes(50) },
            new(CavalryBarracksId, 4011, BuildingLevelType.CavalryBarracks, _userInstanceId) { Key = 3001, Quantity = 50, Start = now.AddHours(-2), End = now.AddHours(-1) },
            new(ArtilleryBarracksId, 4012, BuildingLevelType.ArtilleryBarracks, _userInstanceId) { Key = 4002, OldKey = 4001, Quantity = 20, Start = now.AddMinutes(-1), End = now.AddMinutes(30) },
        ]);
        foreach (var (kind, length) in _trainings)
        {
            var barracks = _barracks.First(b => b.Type == kind);
            barracks.Clear();
            (barracks.Key, barracks.Quantity, barracks.Start, barracks.End) = (FirstTierOf(kind), StartingTrainingQuantity, now, now + length);
        }
    }

    // Each category's troop keys count up from its first tier: footmen 1001, archers 2001, riders 3001, siege 4001.
    private static long FirstTierOf(BuildingLevelType barracks) => barracks switch
    {
        BuildingLevelType.InfantryBarracks => 1001,
        BuildingLevelType.ArcherBarracks => 2001,
        BuildingLevelType.CavalryBarracks => 3001,
        BuildingLevelType.ArtilleryBarracks => 4001,
        _ => throw new ArgumentOutOfRangeException(nameof(barracks), barracks, "not a barracks"),
    };

    public BarracksJob? BarracksOf(long instanceId) => _barracks.FirstOrDefault(b => b.InstanceId == instanceId);

    public BarracksJob? BarracksOfBuilding(long buildingInstanceId) => _barracks.FirstOrDefault(b => b.BuildingInstanceId == buildingInstanceId);

    /// <summary>What is held of a kind; 0 for a kind never held.</summary>
    public long CountOf(long key) => _troops.FirstOrDefault(t => t.Key == key)?.Count ?? 0;

    /// <summary>The holding with that record id; none when the player holds no such record.</summary>
    public SampleTroop? TroopByInstanceId(long instanceId) => _troops.FirstOrDefault(t => t.InstanceId == instanceId);

    /// <summary>The holding of a kind, made (empty, with the next record id) when the player never held it.</summary>
    public SampleTroop Troop(long key)
    {
        if (_troops.FirstOrDefault(t => t.Key == key) is { } held)
        {
            return held;
        }

        var troop = new SampleTroop(_nextTroopInstanceId++, key, _userInstanceId);
        _troops.Add(troop);
        return troop;
    }

    /// <summary>Sends troops of a kind out of the castle; false, taking none, when fewer of them stand at home.</summary>
    public bool Take(long key, long count)
    {
        if (count < 1 || count > CountOf(key))
        {
            return false;
        }

        Troop(key).Add(-count, 0);
        return true;
    }

    /// <summary>Takes troops of a kind back home: the healthy ones to the castle, the wounded ones to the hospital.</summary>
    public void Return(long key, long healthy, long wounded) => Troop(key).Add(Math.Max(0, healthy), Math.Max(0, wounded));

    /// <summary>Changes the troops of a kind at home at a developer's word, each count floored at none; the holding as it then stands.</summary>
    public TroopDataRecord Adjust(long key, long healthy, long wounded)
    {
        var troop = Troop(key);
        troop.Add(Math.Max(healthy, -troop.Count), Math.Max(wounded, -troop.Wounded));
        return troop.Record();
    }

    /// <summary>The losses of a defence at home: the dead are gone, the wounded go to the hospital.</summary>
    public void Lose(long key, long dead, long wounded)
    {
        var troop = Troop(key);
        var lost = Math.Min(troop.Count, Math.Max(0, dead) + Math.Max(0, wounded));
        troop.Add(-lost, Math.Min(lost, Math.Max(0, wounded)));
    }

    public TroopDataRecord[] Records() => [.. _troops.Select(t => t.Record())];

    public BarracksDataRecord[] BarracksRecords() => [.. _barracks.Select(static b => b.Record())];

    public void Write(MyGameDataReply reply, AnswerContext context)
    {
        reply.BarracksDataRecords = BarracksRecords();
        reply.TroopDataRecords = Records();
    }

    /// <summary>One barracks and its job, if any.</summary>
    internal sealed class BarracksJob(long instanceId, long buildingInstanceId, BuildingLevelType type, long userInstanceId)
    {
        public long InstanceId => instanceId;

        public long BuildingInstanceId => buildingInstanceId;

        public BuildingLevelType Type => type;

        public long Key { get; set; }

        public long OldKey { get; set; }

        public long Quantity { get; set; }

        public DateTime Start { get; set; }

        public DateTime End { get; set; }

        /// <summary>What the job cost, so that a cancel can give half of it back.</summary>
        public Shared.TroopCost Paid { get; set; }

        public bool Idle => Key == 0;

        public void Clear()
        {
            Key = 0;
            OldKey = 0;
            Quantity = 0;
            Paid = default;
        }

        public BarracksDataRecord Record() => new()
        {
            BuildingLevelType = type,
            InstanceId = instanceId,
            OldTroopKey = OldKey,
            TrainingTroopEndTime = End,
            TrainingTroopKey = Key,
            TrainingTroopQuantity = Quantity,
            TrainingTroopStartTime = Start,
            UserInstanceId = userInstanceId,
        };
    }

    /// <summary>What the player holds of one kind.</summary>
    internal sealed class SampleTroop(long instanceId, long key, long userInstanceId)
    {
        public long InstanceId => instanceId;

        public long Key => key;

        public long Count { get; private set; }

        public long Wounded { get; private set; }

        public void Add(long count, long wounded)
        {
            Count += count;
            Wounded += wounded;
        }

        public TroopDataRecord Record() => new() { Count = Count, DataKey = key, InstanceId = instanceId, UnableCount = Wounded, UserInstanceId = userInstanceId };
    }
}
