using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The sample player's hospital and its one treatment: the troops taken out of the wounded while they are treated,
/// with start, end and what it cost; idle at first, unless the city's options name a treatment that runs from the
/// server's start. Read and changed under the world's lock.
/// </summary>
internal sealed class SampleHospital(long userInstanceId, TimeSpan? starting = null) : IPlayerPart
{
    /// <summary>The troop kind a treatment the options name heals, all of its wounded.</summary>
    public const long StartingTroopKey = 1001;

    public const long InstanceId = 4301;

    /// <summary>The city building the hospital works in.</summary>
    public const long BuildingInstanceId = 4004;

    private readonly List<TreatmentRecord> _records = [];

    public IReadOnlyList<TreatmentRecord> Records => _records;

    public DateTime Start { get; private set; }

    public DateTime End { get; set; }

    /// <summary>What the treatment cost, so that a cancel can give half of it back.</summary>
    public Shared.TroopCost Paid { get; private set; }

    public bool Idle => _records.Count == 0;

    public void Begin(IEnumerable<TreatmentRecord> records, DateTime start, DateTime end, Shared.TroopCost paid)
    {
        _records.Clear();
        _records.AddRange(records);
        Start = start;
        End = end;
        Paid = paid;
    }

    /// <summary>
    /// Starts the treatment the options name, from <paramref name="now"/>, at no cost: the wounded of its kind leave the
    /// army's wounded while they are treated. The server's start does.
    /// </summary>
    public void StartTreatmentAt(DateTime now, SampleArmy army)
    {
        ArgumentNullException.ThrowIfNull(army);
        if (starting is not { } length || army.Troop(StartingTroopKey) is not { Wounded: > 0 } troop)
        {
            return;
        }

        var wounded = troop.Wounded;
        troop.Add(0, -wounded);
        Begin([new TreatmentRecord { InstanceId = troop.InstanceId, Quantity = (int)wounded, TroopDataKey = troop.Key }], now, now + length, default);
    }

    public void Clear()
    {
        _records.Clear();
        Paid = default;
    }

    public HospitalDataRecord Record() => new()
    {
        InstanceId = InstanceId,
        Records = [.. _records.Select(static r => new TreatmentRecord { InstanceId = r.InstanceId, Quantity = r.Quantity, TroopDataKey = r.TroopDataKey })],
        TreatmentTroopEndTime = End,
        TreatmentTroopStartTime = Start,
        UserInstanceId = userInstanceId,
    };

    public void Write(MyGameDataReply reply, AnswerContext context) => reply.HospitalDataRecords = [Record()];
}
