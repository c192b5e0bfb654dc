using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// One owner's bookkeeping of its requests: it sends through a lane of the request channel and remembers each id,
/// and which of them the owner waits for, so the owner can pick its own replies out of every reply the channel raises.
/// </summary>
public sealed class NetworkAssistant
{
    private readonly List<Entity> _sent = [];
    private readonly List<Entity> _awaited = [];

    // Entities of answered or cleared requests, for the next ones: no one outside the assistant holds an entity.
    private readonly Stack<Entity> _spare = new();

    /// <summary>True while a request sent with a "wait" call has not been answered.</summary>
    public bool ResponseWaiting => _awaited.Count > 0;

    /// <summary>The number of requests sent with a "wait" call and not yet answered or cleared.</summary>
    public int AwaitedCount => _awaited.Count;

    /// <summary>The number of requests sent and not yet answered or cleared.</summary>
    public int SentCount => _sent.Count;

    /// <summary>Sends on lane A unless a request of class <typeparamref name="T"/> is still outstanding.</summary>
    public bool Send<T>(T packet)
        where T : Packet => SendUnlessOutstanding(packet, Channel.SenderA);

    /// <summary>As <see cref="Send{T}"/>, on lane B.</summary>
    public bool Send2<T>(T packet)
        where T : Packet => SendUnlessOutstanding(packet, Channel.SenderB);

    public void SendContinue<T>(T packet)
        where T : Packet => Record(packet, Channel.SenderA.Send(packet));

    public bool SendAndWait<T>(T packet)
        where T : Packet
    {
        _awaited.Add(Record(packet, Channel.SenderA.Send(packet)));
        return true;
    }

    public bool SendAndWait2<T>(T packet)
        where T : Packet
    {
        _awaited.Add(Record(packet, Channel.SenderB.Send(packet)));
        return true;
    }

    /// <summary>True when this very packet object was sent and is still recorded.</summary>
    public bool Contains<T>(T packet)
        where T : Packet
    {
        foreach (var entity in _sent)
        {
            if (ReferenceEquals(entity.Packet, packet))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when the reply answers one of this owner's requests, which is then forgotten.</summary>
    public bool Receive(long id, ReplyPacket packet)
    {
        // Every owner hears every reply: the search makes no closure.
        var index = IndexOf(id);
        if (index < 0)
        {
            return false;
        }

        var entity = _sent[index];
        _sent.RemoveAt(index);
        _awaited.Remove(entity);
        Spare(entity);
        return true;
    }

    public void Clear()
    {
        foreach (var entity in _sent)
        {
            Spare(entity);
        }

        _sent.Clear();
        _awaited.Clear();
    }

    private int IndexOf(long id)
    {
        for (var i = 0; i < _sent.Count; i++)
        {
            if (_sent[i].Id == id)
            {
                return i;
            }
        }

        return -1;
    }

    private static NetworkSystem Channel => NetworkSystem.Required;

    private bool SendUnlessOutstanding<T>(T packet, NetworkSystem.Sender lane)
        where T : Packet
    {
        if (_sent.Exists(entity => entity.Packet is T))
        {
            return false;
        }

        Record(packet, lane.Send(packet));
        return true;
    }

    private Entity Record(Packet packet, long id)
    {
        var entity = _spare.TryPop(out var spare) ? spare : new Entity();
        entity.Id = id;
        entity.Packet = packet;
        _sent.Add(entity);
        return entity;
    }

    private void Spare(Entity entity)
    {
        entity.Packet = null!;
        _spare.Push(entity);
    }

    /// <summary>One request sent and not yet answered.</summary>
    public sealed class Entity
    {
        public long Id { get; set; }

        public Packet Packet { get; set; } = null!;
    }
}
