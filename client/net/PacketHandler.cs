using System.Collections.Concurrent;
using Core;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Applies one successful reply to the client's state. The handler of a reply of class X is the class
/// <c>Varnis.Client.PacketHandlers.X</c>, found by the reply's class and never by the request's; it runs once for its
/// reply. A handler given back with <see cref="Release"/> forgets its reply and serves the next reply of its class.
/// </summary>
public abstract class PacketHandler
{
    private const string HandlerNamespace = "Varnis.Client.PacketHandlers";

    private static readonly ConcurrentDictionary<string, HandlerClass?> HandlerClasses = new();

    // A handler's logger only tags its lines with the reply's name: one per name (and reporter) serves every reply.
    private static readonly ConcurrentDictionary<string, Logging> Loggers = new();

    private ReplyPacket? _baseReplyPacket;
    private Logging? _logger;
    private HandlerClass? _class;

    public ReplyPacket BaseReplyPacket
    {
        get => _baseReplyPacket ??= EmptyReply();
        set => _baseReplyPacket = value;
    }

    public Packet? BasePacket { get; set; }

    public Logging Logger { get => _logger ??= new(); set => _logger = value; }

    /// <summary>The handler of <paramref name="replyPacket"/>'s class, ready to run; null when the client has none.</summary>
    public static PacketHandler? Create(Packet? packet, ReplyPacket replyPacket, IReporter? reporter)
    {
        ArgumentNullException.ThrowIfNull(replyPacket);
        if (HandlerClasses.GetOrAdd(replyPacket.Name, static name => HandlerType(name) is { } type ? new HandlerClass(type) : null) is not { } handlerClass)
        {
            return null;
        }

        var handler = handlerClass.Take();
        handler._class = handlerClass;
        handler.BaseReplyPacket = replyPacket;
        handler.BasePacket = packet;
        handler.Logger = LoggerOf(replyPacket.Name, reporter);
        return handler;
    }

    public abstract void Do();

    /// <summary>
    /// Gives the handler back once its reply is done with: it holds the reply and its request no longer, and the
    /// next reply of its class may take it. A handler released twice is kept once.
    /// </summary>
    public void Release()
    {
        _baseReplyPacket = null;
        BasePacket = null;
        _logger = null;
        if (_class is { } handlerClass)
        {
            _class = null;
            handlerClass.Keep(this);
        }
    }

    /// <summary>
    /// The reply a handler made by hand starts with, built at its first read: a handler made for a reply is handed
    /// that reply at once, so a snapshot's empty reply with all its lists is not built for every sync.
    /// </summary>
    protected virtual ReplyPacket EmptyReply() => null!;

    private static Logging LoggerOf(string replyName, IReporter? reporter)
    {
        if (!Loggers.TryGetValue(replyName, out var logger) || !ReferenceEquals(logger.Reporter, reporter))
        {
            logger = new Logging(replyName, reporter);
            Loggers[replyName] = logger;
        }

        return logger;
    }

    /// <summary>The class that handles replies of that name, looked up and checked once per name; null when there is none.</summary>
    private static Type? HandlerType(string replyName)
    {
        var type = typeof(PacketHandler).Assembly.GetType(HandlerNamespace + "." + replyName);
        return type is null || type.IsAbstract || !typeof(PacketHandler).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null
            ? null
            : type;
    }

    /// <summary>A handler class, and the one handler of it that ran and was given back, for the next reply.</summary>
    private sealed class HandlerClass(Type type)
    {
        private PacketHandler? _spare;

        public PacketHandler Take() => Interlocked.Exchange(ref _spare, null) ?? (PacketHandler)Activator.CreateInstance(type)!;

        public void Keep(PacketHandler handler) => Volatile.Write(ref _spare, handler);
    }
}
