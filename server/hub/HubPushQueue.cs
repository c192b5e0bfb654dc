using System.Threading.Channels;

namespace Varnis.StandInServer;

/// <summary>
/// The pushes waiting for one hub connection, sent in order by a sender of their own, so that a connection that
/// does not read holds up nobody but itself. A few may wait; one that finds the queue full is refused, and the
/// connection is then too far behind to keep.
/// </summary>
internal sealed class HubPushQueue
{
    public const int Capacity = 8;

    private readonly Channel<object?[]> _pending = Channel.CreateBounded<object?[]>(
        new BoundedChannelOptions(Capacity) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });

    private volatile bool _closed;

    public HubPushQueue(string connectionId) => ConnectionId = connectionId;

    public string ConnectionId { get; }

    /// <summary>The member its latest "Login" gave, counted against when a push to it is lost.</summary>
    public string? MemberId { get; set; }

    /// <summary>True once the connection is gone or dropped: what is still queued is not sent.</summary>
    public bool IsClosed => _closed;

    public bool TryAdd(object?[] arguments) => !_closed && _pending.Writer.TryWrite(arguments);

    public void Close()
    {
        _closed = true;
        _pending.Writer.TryComplete();
    }

    /// <summary>
    /// Sends what comes, one at a time, until the queue is closed; <paramref name="lost"/> hears of each push that
    /// failed, timed out or was still queued at the close.
    /// </summary>
    public async Task SendAllAsync(Func<object?[], Task> send, TimeSpan timeout, Action<HubPushQueue, bool> lost)
    {
        await foreach (var arguments in _pending.Reader.ReadAllAsync().ConfigureAwait(false))
        {
            if (_closed)
            {
                lost(this, false);
                continue;
            }
            try
            {
                await send(arguments).WaitAsync(timeout).ConfigureAwait(false);
            }
            catch (TimeoutException)
            {
                lost(this, true);
            }
            catch (Exception fault) when (fault is not OutOfMemoryException)
            {
                lost(this, false);
            }
        }
    }
}
