using Varnis.Packets;

namespace Varnis.StandInServer;

/// <summary>What one answer may read and change: the world, the server's time and who asked.</summary>
internal sealed class AnswerContext(WorldStore world, DateTime utcNow, string? memberId)
{
    private readonly Dictionary<(Type Kind, long InstanceId), object> _changed = [];

    public WorldStore World => world;

    public SamplePlayer Player => world.Player;

    public DateTime UtcNow => utcNow;

    /// <summary>The member id the request was stamped with; null when it came without one.</summary>
    public string? MemberId => memberId;

    /// <summary>True once the answer has changed a record of the sample player: the hub then asks its clients to resynchronise.</summary>
    public bool ChangedSamplePlayer { get; private set; }

    /// <summary>Notes a record of the sample player as changed, for the later updates since a sync.</summary>
    public void Changed<TRecord>(TRecord record, long instanceId)
        where TRecord : class
    {
        world.Changes.Record(record, instanceId);
        _changed[(record.GetType(), instanceId)] = record;
        ChangedSamplePlayer = true;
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
