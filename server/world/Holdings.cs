namespace Varnis.StandInServer;

/// <summary>
/// The quantities a player holds of items or points, one entry per data key, each with its record's
/// instance id; a key first gained gets the next free id. Entries keep their order and stay at 0
/// when used up, so a record once sent keeps its id.
/// </summary>
internal sealed class Holdings
{
    private readonly List<Holding> _entries = [];
    private readonly Dictionary<long, Holding> _byInstanceId = [];
    private readonly Dictionary<long, Holding> _byKey = [];
    private long _nextInstanceId;

    public Holdings(IEnumerable<(long InstanceId, long Key, long Quantity)> start, long nextInstanceId)
    {
        _nextInstanceId = nextInstanceId;
        foreach (var (instanceId, key, quantity) in start)
        {
            Keep(new Holding(instanceId, key, quantity));
        }
    }

    public IReadOnlyList<Holding> All => _entries;

    public Holding? FindByInstanceId(long instanceId) => _byInstanceId.GetValueOrDefault(instanceId);

    public long QuantityOf(long key) => _byKey.GetValueOrDefault(key)?.Quantity ?? 0;

    /// <summary>Adds <paramref name="delta"/> (negative to take) to the key's quantity and gives the entry as it now stands.</summary>
    public Holding Add(long key, long delta)
    {
        if (!_byKey.TryGetValue(key, out var holding))
        {
            holding = Keep(new Holding(_nextInstanceId++, key, 0));
        }
        if (holding.Quantity + delta < 0)
        {
            throw new InvalidOperationException($"Only {holding.Quantity} of {key} are held; {-delta} cannot be taken.");
        }
        holding.Quantity += delta;
        return holding;
    }

    private Holding Keep(Holding holding)
    {
        _entries.Add(holding);
        _byInstanceId.Add(holding.InstanceId, holding);
        _byKey.Add(holding.Key, holding);
        return holding;
    }
}
