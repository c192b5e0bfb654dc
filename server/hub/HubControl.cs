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

    private readonly ConcurrentDictionary<string, HubCallerContext> _open = new();
    private readonly ConcurrentDictionary<string, string> _members = new();
    private readonly TimeProvider _time;
    private readonly ServerLog _log;
    private readonly object _gate = new();
    private IHubContext<SyncHub>? _hub;
    private DateTimeOffset _refusedUntil = DateTimeOffset.MinValue;

    internal HubControl(TimeProvider time, ServerLog log)
    {
        _time = time;
        _log = log;
    }

    /// <summary>The connection id of every connection ever made, in order.</summary>
    public AwaitableList<string> Connections { get; } = new();

    public AwaitableList<HubLogin> Logins { get; } = new();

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

    private readonly ConcurrentDictionary<string, int> _dueTo = new();

    /// <summary>
    /// How many resynchronisations were due to a connection logged in as that member, less those that failed on their
    /// way: in a world of several players, a client of that member connected all along has heard them all once it has
    /// heard this many.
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
    /// Pushes a resynchronisation counted as due to the open connections of the members <paramref name="ofMember"/>
    /// picks; one that fails on its way counts as undelivered. The count is the server's, not a connection's: a test
    /// waiting on it expects every connection to hear each push, as in a world of one player.
    /// </summary>
    internal async Task PushDueSyncRequestAsync(Func<string?, bool> ofMember, CancellationToken cancellationToken)
    {
        try
        {
            await PushSyncRequestAsync(ofMember, cancellationToken).ConfigureAwait(false);
        }
        catch
        {
            Interlocked.Increment(ref _syncRequestsUndelivered);
            CountDue(ofMember, -1);
            throw;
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

    /// <summary>Calls "SyncRequestReply" on every open connection.</summary>
    public Task PushSyncRequestAsync(string argument = "", CancellationToken cancellationToken = default) =>
        Hub.Clients.All.SendCoreAsync(SyncHub.SyncRequestMethod, Arguments(argument), cancellationToken);

    /// <summary>
    /// Calls "SyncRequestReply" on the open connections whose latest "Login" gave a member id <paramref name="ofMember"/>
    /// picks (null for one not logged in yet); every open connection alike when it picks them all.
    /// </summary>
    internal Task PushSyncRequestAsync(Func<string?, bool> ofMember, CancellationToken cancellationToken)
    {
        var open = _open.Keys.ToList();
        var picked = open.Where(id => ofMember(_members.GetValueOrDefault(id))).ToList();
        if (picked.Count == open.Count)
        {
            return PushSyncRequestAsync(cancellationToken: cancellationToken);
        }

        return picked.Count == 0 ? Task.CompletedTask : Hub.Clients.Clients(picked).SendAsync(SyncHub.SyncRequestMethod, string.Empty, cancellationToken);
    }

    /// <summary>Calls "SyncRequestReply" on one connection.</summary>
    public Task PushSyncRequestAsync(string connectionId, string argument, CancellationToken cancellationToken = default) =>
        Hub.Clients.Client(connectionId).SendAsync(SyncHub.SyncRequestMethod, argument, cancellationToken);

    // The usual push has no text: its one argument is made once (the hub only reads it while sending).
    private static object?[] Arguments(string argument) => argument.Length == 0 ? NoText : [argument];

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
        Keep(Connections, context.ConnectionId);
        _log.WriteLimited(ConnectionLines, $"Hub connected : {context.ConnectionId}");
    }

    internal void OnDisconnected(string connectionId)
    {
        _open.TryRemove(connectionId, out _);
        _members.TryRemove(connectionId, out _);
        _log.WriteLimited(ConnectionLines, $"Hub disconnected : {connectionId}");
    }

    internal void OnLogin(string connectionId, string memberId)
    {
        _members[connectionId] = memberId;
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
