using Varnis.Packets;

namespace Varnis.StandInServer;

/// <summary>
/// The replies a test has scripted. For each request the server takes, in this order: the reply
/// set for its call number; the next queued reply for its packet name; the standing reply for its
/// packet name; and when none is set, it answers unscripted (the answer of the request's kind, or an empty success).
/// </summary>
public sealed class ReplyScript
{
    private readonly object _gate = new();
    private readonly Dictionary<long, ScriptedReply> _byCall = [];
    private readonly Dictionary<string, Queue<ScriptedReply>> _queued = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ScriptedReply> _standing = new(StringComparer.Ordinal);

    /// <summary>Answers the request with that call number (1 is the server's first request).</summary>
    public void AtCall(long callNumber, ScriptedReply reply)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(callNumber, 1);
        ArgumentNullException.ThrowIfNull(reply);
        lock (_gate)
        {
            _byCall[callNumber] = reply;
        }
    }

    /// <summary>Answers the next requests of that packet name with these replies, one each, in order.</summary>
    public void Enqueue(string packetName, params ScriptedReply[] replies)
    {
        ArgumentException.ThrowIfNullOrEmpty(packetName);
        ArgumentNullException.ThrowIfNull(replies);
        lock (_gate)
        {
            if (!_queued.TryGetValue(packetName, out var queue))
            {
                _queued[packetName] = queue = new Queue<ScriptedReply>();
            }
            foreach (var reply in replies)
            {
                queue.Enqueue(reply ?? throw new ArgumentException("A scripted reply is null.", nameof(replies)));
            }
        }
    }

    public void Enqueue<TRequest>(params ScriptedReply[] replies)
        where TRequest : Packet => Enqueue(typeof(TRequest).Name, replies);

    /// <summary>Answers every request of that packet name with this reply once the queued ones are used.</summary>
    public void Always(string packetName, ScriptedReply reply)
    {
        ArgumentException.ThrowIfNullOrEmpty(packetName);
        ArgumentNullException.ThrowIfNull(reply);
        lock (_gate)
        {
            _standing[packetName] = reply;
        }
    }

    public void Always<TRequest>(ScriptedReply reply)
        where TRequest : Packet => Always(typeof(TRequest).Name, reply);

    /// <summary>Refuses the next <paramref name="times"/> requests of that name as stale, then lets them succeed.</summary>
    public void SyncErrorThenSuccess(string packetName, int times)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(times);
        Enqueue(packetName, [.. Enumerable.Range(0, times).Select(_ => ScriptedReply.SyncError())]);
    }

    /// <summary>Forgets everything scripted so far.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            _byCall.Clear();
            _queued.Clear();
            _standing.Clear();
        }
    }

    internal ScriptedReply? Take(long callNumber, string packetName)
    {
        lock (_gate)
        {
            if (_byCall.Remove(callNumber, out var byCall))
            {
                return byCall;
            }
            if (_queued.TryGetValue(packetName, out var queue) && queue.TryDequeue(out var queued))
            {
                return queued;
            }
            return _standing.GetValueOrDefault(packetName);
        }
    }
}
