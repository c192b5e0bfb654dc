using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The sample player's trap tower job: the kind and quantity being set up, with start, end and what it cost. It starts
/// idle, unless the city's options name a set-up that runs from the server's start. Read and changed under the world's lock.
/// </summary>
internal sealed class SampleTrap(long userInstanceId, TimeSpan? starting = null) : IPlayerPart
{
    public const long InstanceId = 4501;

    /// <summary>The trap kind (the troop table's first trap) and quantity of a set-up the options name.</summary>
    public const long StartingKey = 30101;
    public const int StartingQuantity = 10;

    /// <summary>The city building the traps are set up in.</summary>
    public const long BuildingInstanceId = 4013;

    public long Key { get; private set; }

    public int Quantity { get; private set; }

    public DateTime Start { get; private set; }

    public DateTime End { get; set; }

    /// <summary>What the job cost, so that a cancel can give half of it back.</summary>
    public Shared.TroopCost Paid { get; private set; }

    public bool Idle => Key == 0;

    public void Begin(long key, int quantity, DateTime start, DateTime end, Shared.TroopCost paid)
    {
        Key = key;
        Quantity = quantity;
        Start = start;
        End = end;
        Paid = paid;
    }

    /// <summary>Starts the set-up the options name, from <paramref name="now"/>, at no cost; the server's start does.</summary>
    public void StartSetUpAt(DateTime now)
    {
        if (starting is { } length)
        {
            Begin(StartingKey, StartingQuantity, now, now + length, default);
        }
    }

    public void Clear()
    {
        Key = 0;
        Quantity = 0;
        Paid = default;
    }

    public TrapDataRecord Record() => new()
    {
        InstanceId = InstanceId,
        SetupTrapDataKey = Key,
        SetupTrapEndTime = End,
        SetupTrapQuantity = Quantity,
        SetupTrapStartTime = Start,
        UserInstanceId = userInstanceId,
    };

    public void Write(MyGameDataReply reply, AnswerContext context) => reply.TrapDataRecords = [Record()];
}
