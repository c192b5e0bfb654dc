using Varnis.Packets;

namespace Varnis.StandInServer;

/// <summary>What one answer may read and change: the world, the server's time and who asked.</summary>
internal sealed class AnswerContext(WorldStore world, DateTime utcNow, string? memberId)
{
    private readonly Dictionary<(Type Kind, long InstanceId), object> _changed = [];
    private readonly HashSet<SamplePlayer> _changedPlayers = [];

    public WorldStore World => world;

    /// <summary>The sender's player: the seeded player its account signs in as.</summary>
    public SamplePlayer Player { get; } = world.PlayerOf(memberId);

    public DateTime UtcNow => utcNow;

    /// <summary>The member id the request was stamped with; null when it came without one.</summary>
    public string? MemberId => memberId;

    /// <summary>The players whose records this answer changed: the hub asks their clients to resynchronise.</summary>
    public IReadOnlyCollection<SamplePlayer> ChangedPlayers => _changedPlayers;

    /// <summary>Notes a record of the sender as changed, for the later updates since a sync and for the reply.</summary>
    public void Changed<TRecord>(TRecord record, long instanceId)
        where TRecord : class => Changed(Player, record, instanceId);

    /// <summary>
    /// Notes a record as changed for <paramref name="owner"/>'s clients, for their later updates since a sync; the reply
    /// carries it only when the owner is the sender.
    /// </summary>
    public void Changed<TRecord>(SamplePlayer owner, TRecord record, long instanceId)
        where TRecord : class
    {
        owner.Changes.Record(record, instanceId);
        _changedPlayers.Add(owner);
        if (owner == Player)
        {
            _changed[(record.GetType(), instanceId)] = record;
        }
    }

    /// <summary>A snapshot reply of every record this answer changed, each as it was last noted, in the order first noted.</summary>
    public MyGameDataReply ChangedRecords()
    {
        var records = new RecordSet();
        foreach (var record in _changed.Values)
        {
            records.AddUntyped(record);
        }
        return records.ToReply();
    }

    /// <summary>A failed snapshot reply that changes nothing: <paramref name="code"/> tells the client why.</summary>
    public static MyGameDataReply Refusal(string code) => new() { Error = true, Result = code };
}
