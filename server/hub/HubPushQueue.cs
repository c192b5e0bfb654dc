using System.Threading.Channels;

namespace Varnis.StandInServer;

/// <summary>
/// The pushes waiting for one hub connection, sent in order by a sender of their own, so that a connection that
/// does not read holds up nobody but itself. A push alike to one still waiting adds nothing: the one waiting goes out
/// after both. A few distinct pushes may wait; one that finds the queue full is refused, and the connection is then
/// too far behind to keep.
/// </summary>
internal sealed class HubPushQueue
{
    public const int Capacity = 8;

    private readonly Channel<HubPush> _pending = Channel.CreateBounded<HubPush>(
        new BoundedChannelOptions(Capacity) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });

    // The pushes in the channel that the sender has not taken yet; it also guards their adding.
    private readonly List<HubPush> _waiting = [];

    private volatile bool _closed;

    public HubPushQueue(string connectionId) => ConnectionId = connectionId;

    public string ConnectionId { get; }

    /// <summary>The member its latest "Login" gave, counted against when a push to it is lost.</summary>
    public string? MemberId { get; set; }

    /// <summary>True once the connection is gone or dropped: what is still queued is not sent.</summary>
    public bool IsClosed => _closed;

    /// <summary>Queues the push, or folds it into one alike still waiting (<paramref name="folded"/>); false when the queue is full or closed.</summary>
    public bool TryAdd(HubPush push, out bool folded)
    {
        lock (_waiting)
        {
            folded = false;
            if (_closed)
            {
                return false;
            }

            foreach (var waiting in _waiting)
            {
                if (waiting.Alike(push))
                {
                    folded = true;
                    return true;
                }
            }

            if (!_pending.Writer.TryWrite(push))
            {
                return false;
            }

            _waiting.Add(push);
            return true;
        }
    }

    public void Close()
    {
        _closed = true;
        _pending.Writer.TryComplete();
    }

    /// <summary>
    /// Sends what comes, one at a time, until the queue is closed; <paramref name="lost"/> hears of each push that
    /// failed, timed out (true) or was still queued at the close.
    /// </summary>
    public async Task SendAllAsync(Func<object?[], Task> send, TimeSpan timeout, Action<HubPushQueue, HubPush, bool> lost)
    {
        await foreach (var push in _pending.Reader.ReadAllAsync().ConfigureAwait(false))
        {
            // Taken: a push alike that comes now is sent after this one.
            lock (_waiting)
            {
                _waiting.Remove(push);
            }

            if (_closed)
            {
                lost(this, push, false);
                continue;
            }
            try
            {
                await send(push.Arguments).WaitAsync(timeout).ConfigureAwait(false);
            }
            catch (TimeoutException)
            {
                lost(this, push, true);
            }
            catch (Exception fault) when (fault is not OutOfMemoryException)
            {
                lost(this, push, false);
            }
        }
    }
}
