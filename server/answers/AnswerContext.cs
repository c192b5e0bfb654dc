using Varnis.Packets;

namespace Varnis.StandInServer;

/// <summary>What one answer may read and change: the world, the server's time and who asked.</summary>
internal sealed class AnswerContext
{
    private readonly Dictionary<(Type Kind, long InstanceId), object> _changed;
    private readonly HashSet<SamplePlayer> _changedPlayers;
    private readonly SamplePlayer _sender;
    private readonly WorldStore world;
    private readonly DateTime utcNow;
    private readonly string? memberId;

    public AnswerContext(WorldStore world, DateTime utcNow, string? memberId)
        : this(world, utcNow, memberId, world.PlayerOf(memberId), null)
    {
    }

    private AnswerContext(WorldStore world, DateTime utcNow, string? memberId, SamplePlayer player, AnswerContext? sent)
    {
        this.world = world;
        this.utcNow = utcNow;
        this.memberId = memberId;
        Player = player;
        _sender = sent?._sender ?? player;
        _changed = sent?._changed ?? [];
        _changedPlayers = sent?._changedPlayers ?? [];
    }

    public WorldStore World => world;

    /// <summary>The sender's player: the seeded player its account signs in as.</summary>
    public SamplePlayer Player { get; }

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
    /// carries it only when the owner is the sender of the request.
    /// </summary>
    public void Changed<TRecord>(SamplePlayer owner, TRecord record, long instanceId)
        where TRecord : class
    {
        owner.Changes.Record(record, instanceId);
        _changedPlayers.Add(owner);
        if (owner == _sender)
        {
            _changed[(record.GetType(), instanceId)] = record;
        }
    }

    /// <summary>
    /// This answer as <paramref name="owner"/> would act: what the world does for another player on its own (its
    /// march coming home, its job helped) changes that player's records and tells its clients, never the sender's.
    /// The reply still carries the sender's records, whichever player's part of the answer changed them.
    /// </summary>
    public AnswerContext For(SamplePlayer owner) => owner == Player ? this : new AnswerContext(world, utcNow, owner.MemberId, owner, this);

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
