using Core;
using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR;

namespace Varnis.StandInServer;

/// <summary>
/// What a test can see of the hub and do to it: the connections and their "Login" calls, pushing
/// "SyncRequestReply", dropping connections and refusing new ones for a while.
/// </summary>
public sealed class HubControl
{
    /// <summary>How many of the latest connections and logins are kept; their counts still count them all.</summary>
    public const int KeptEntries = 400;

    private const string ConnectionLines = "hub connection";
    private const string LoginLines = "hub login";

    private static readonly object?[] NoText = [string.Empty];

    // The server's own push: it has no text, and every one is alike.
    private static readonly HubPush DuePush = new(NoText, Due: true);

    private readonly ConcurrentDictionary<string, HubCallerContext> _open = new();
    private readonly ConcurrentDictionary<string, string> _members = new();
    private readonly ConcurrentDictionary<string, HubPushQueue> _queues = new();
    private readonly TimeSpan _sendTimeout;
    private readonly TimeProvider _time;
    private readonly ServerLog _log;
    private readonly object _gate = new();
    private IHubContext<SyncHub>? _hub;
    private DateTimeOffset _refusedUntil = DateTimeOffset.MinValue;

    internal HubControl(TimeProvider time, ServerLog log, TimeSpan sendTimeout)
    {
        _time = time;
        _log = log;
        _sendTimeout = sendTimeout;
    }

    /// <summary>The connection id of every connection ever made, in order.</summary>
    public AwaitableList<string> Connections { get; } = new();

    public AwaitableList<HubLogin> Logins { get; } = new();

    /// <summary>
    /// The connections dropped because a push could not go out in time or found their queue full of distinct ones, in
    /// order.
    /// </summary>
    public AwaitableList<string> DroppedBehind { get; } = new();

    public IReadOnlyCollection<string> OpenConnectionIds => [.. _open.Keys];

    /// <summary>True while new hub connections are turned away.</summary>
    public bool IsRefusing
    {
        get
        {
            lock (_gate)
            {
                return _time.GetUtcNow() < _refusedUntil;
            }
        }
    }

    private int _syncRequestsDue;

    /// <summary>
    /// How many resynchronisation requests the server has decided to push, counted before the reply that caused one
    /// goes out, so that a test can wait for every one it caused.
    /// </summary>
    public int SyncRequestsDue => Volatile.Read(ref _syncRequestsDue);

    private int _syncRequestsUndelivered;

    /// <summary>
    /// How many of the resynchronisations due found no connection open to take them, or failed on their way: a client
    /// connected all along has heard every one it can once it has heard <see cref="SyncRequestsDue"/> less these.
    /// </summary>
    public int SyncRequestsUndelivered => Volatile.Read(ref _syncRequestsUndelivered);

    private int _syncRequestsFolded;

    /// <summary>
    /// How many of the resynchronisations due were folded into one alike still waiting for its connection: that one,
    /// sent after them, tells of them too, so a client hears one push for them all.
    /// </summary>
    public int SyncRequestsFolded => Volatile.Read(ref _syncRequestsFolded);

    private readonly ConcurrentDictionary<string, int> _dueTo = new();

    /// <summary>
    /// How many resynchronisations were due to a connection logged in as that member, less those that failed on their
    /// way or were folded into one waiting: in a world of several players, a client of that member connected all along
    /// has heard them all once it has heard this many.
    /// </summary>
    public int SyncRequestsDueTo(string memberId) => _dueTo.GetValueOrDefault(memberId);

    /// <summary>Counts a resynchronisation due to the members <paramref name="ofMember"/> picks, before it is pushed.</summary>
    internal void NoteSyncRequestDue(Func<string?, bool> ofMember)
    {
        Interlocked.Increment(ref _syncRequestsDue);
        if (_open.IsEmpty)
        {
            Interlocked.Increment(ref _syncRequestsUndelivered);
        }

        CountDue(ofMember, 1);
    }

    /// <summary>
    /// Queues a resynchronisation counted as due for the open connections of the members <paramref name="ofMember"/>
    /// picks (null for one not logged in yet), and returns at once: each connection's pushes go out in turn, one that
    /// is lost counts as undelivered, and one that finds its like still waiting is folded into it. A burst of changes
    /// so costs a connection one push waiting, whatever its length; a connection falls behind when a push cannot go out
    /// within the send time-out, or when its queue is full of distinct pushes, and is then dropped, never waited on.
    /// The count is the server's, not a connection's: a test waiting on it expects every connection to hear each push,
    /// as in a world of one player.
    /// </summary>
    internal void QueueDueSyncRequest(Func<string?, bool> ofMember)
    {
        foreach (var queue in _queues.Values)
        {
            if (ofMember(queue.MemberId))
            {
                Queue(queue, DuePush);
            }
        }
    }

    private void Queue(HubPushQueue queue, HubPush push)
    {
        if (!queue.TryAdd(push, out var folded))
        {
            Lost(queue, push, fellBehind: true);
        }
        else if (folded && push.Due)
        {
            Interlocked.Increment(ref _syncRequestsFolded);
            Undue(queue);
        }
    }

    private void Undue(HubPushQueue queue)
    {
        if (queue.MemberId is { } member)
        {
            _dueTo.AddOrUpdate(member, 0, (_, count) => count - 1);
        }
    }

    private void CountDue(Func<string?, bool> ofMember, int change)
    {
        var members = _open.Keys.Select(id => _members.GetValueOrDefault(id)).OfType<string>().Where(ofMember).Distinct();
        foreach (var member in members)
        {
            _dueTo.AddOrUpdate(member, change, (_, count) => count + change);
        }
    }

    private void Lost(HubPushQueue queue, HubPush push, bool fellBehind)
    {
        if (push.Due)
        {
            Interlocked.Increment(ref _syncRequestsUndelivered);
            Undue(queue);
        }

        if (fellBehind && !queue.IsClosed)
        {
            queue.Close();
            _log.WriteLimited(ConnectionLines, $"Hub dropped, too far behind : {queue.ConnectionId}");
            Keep(DroppedBehind, queue.ConnectionId);
            Drop(queue.ConnectionId);
        }
    }

    /// <summary>
    /// Calls "SyncRequestReply" on every open connection, queued behind each one's pushes as the server's own are and
    /// counted as none of them.
    /// </summary>
    public Task PushSyncRequestAsync(string argument = "", CancellationToken cancellationToken = default)
    {
        var push = new HubPush([argument], Due: false);
        foreach (var queue in _queues.Values)
        {
            Queue(queue, push);
        }

        return Task.CompletedTask;
    }

    /// <summary>Calls "SyncRequestReply" on one connection, queued behind its pushes as the server's own are.</summary>
    public Task PushSyncRequestAsync(string connectionId, string argument, CancellationToken cancellationToken = default)
    {
        if (_queues.TryGetValue(connectionId, out var queue))
        {
            Queue(queue, new HubPush([argument], Due: false));
        }

        return Task.CompletedTask;
    }

    /// <summary>Breaks one connection from the server's side.</summary>
    public void Drop(string connectionId)
    {
        if (_open.TryGetValue(connectionId, out var context))
        {
            context.Abort();
        }
    }

    public void DropAll()
    {
        foreach (var context in _open.Values)
        {
            context.Abort();
        }
    }

    /// <summary>Turns new connections away for <paramref name="span"/> of the server's clock; open ones stay.</summary>
    public void RefuseConnectionsFor(TimeSpan span)
    {
        lock (_gate)
        {
            _refusedUntil = _time.GetUtcNow() + span;
        }
        _log.Write($"Hub refuses connections for {span}");
    }

    internal void Attach(IHubContext<SyncHub> hub) => _hub = hub;

    internal void OnConnected(HubCallerContext context)
    {
        _open[context.ConnectionId] = context;
        var id = context.ConnectionId;
        var queue = new HubPushQueue(id);
        _queues[id] = queue;
        _ = queue.SendAllAsync(arguments => Hub.Clients.Client(id).SendCoreAsync(SyncHub.SyncRequestMethod, arguments), _sendTimeout, Lost);
        Keep(Connections, context.ConnectionId);
        _log.WriteLimited(ConnectionLines, $"Hub connected : {context.ConnectionId}");
    }

    internal void OnDisconnected(string connectionId)
    {
        _open.TryRemove(connectionId, out _);
        if (_queues.TryRemove(connectionId, out var queue))
        {
            queue.Close();
        }
        _members.TryRemove(connectionId, out _);
        _log.WriteLimited(ConnectionLines, $"Hub disconnected : {connectionId}");
    }

    internal void OnLogin(string connectionId, string memberId)
    {
        _members[connectionId] = memberId;
        if (_queues.TryGetValue(connectionId, out var queue))
        {
            queue.MemberId = memberId;
        }
        _log.WriteLimited(LoginLines, $"Hub Login : {MemberIdMask.Mask(memberId)}");
        Keep(Logins, new HubLogin(connectionId, memberId));
    }

    private static void Keep<T>(AwaitableList<T> list, T item)
    {
        list.Add(item);
        while (list.KeptCount > KeptEntries)
        {
            list.DropOldest();
        }
    }

    private IHubContext<SyncHub> Hub => _hub ?? throw new InvalidOperationException("The server has not started.");
}
