/*
 * Implements INetworkMethod without a network: OpenAsync and SendAsync only note their arguments,
 * and Open, Close, Message, Error and Log raise the matching event. Nothing completes by itself,
 * so a connection opens only when the test calls Open, and a send ends only when the test invokes
 * a callback from Pending.
 */
using Core;
using Varnis.Packets;

namespace Varnis.Client.Tests.Net.WebSocket;

/// <summary>A socket transport the test drives: it records what the channel asks and raises events from a worker thread.</summary>
public sealed class ScriptedTransport : INetworkMethod
{
    /// <summary>
    /// Every construction overwrites this, so read it straight after the call that creates the
    /// transport, before another one is made.
    /// </summary>
    public static ScriptedTransport? Last { get; private set; }

    public ScriptedTransport() => Last = this;

    public event Action<SocketCloseEventArgs>? OnCloseEvent;

    public event Action<SocketErrorEventArgs>? OnErrorEvent;

    public event Action<SocketLogEventArgs>? OnLogEvent;

    public event Action<SocketMessageEventArgs>? OnMessageEvent;

    public event Action<SocketOpenEventArgs>? OnOpenEvent;

    public Logging Logger { get; } = new(nameof(ScriptedTransport));

    public List<string> Opened { get; } = [];

    public List<Packet> Sent { get; } = [];

    /// <summary>
    /// Holds the callbacks of the latest send only; a further send replaces them, and invoking them
    /// does not clear them.
    /// </summary>
    public (Action? OnNext, Action? OnError) Pending { get; private set; }

    public void OpenAsync(string url, TimeSpan timeout) => Opened.Add($"{url} {timeout.TotalSeconds}");

    public void Send(Packet packet, Action? onNext, Action? onError) => SendAsync(packet, onNext, onError);

    public void SendAsync(Packet packet, Action? onNext, Action? onError)
    {
        Sent.Add(packet);
        Pending = (onNext, onError);
    }

    public void StartUp(IReporter? reporter)
    {
    }

    public void Open() => OnWorker(() => OnOpenEvent?.Invoke(new SocketOpenEventArgs { Sender = this }));

    public void Close() => OnWorker(() => OnCloseEvent?.Invoke(new SocketCloseEventArgs { Clean = true, Code = WebSocketCloseStatusCode.Away, Message = "gone", Sender = this }));

    public void Message(string text) => OnWorker(() => OnMessageEvent?.Invoke(new SocketMessageEventArgs { Data = text, Type = SocketDataType.Text, Sender = this }));

    public void Error(string message) => OnWorker(() => OnErrorEvent?.Invoke(new SocketErrorEventArgs { Message = message, Sender = this }));

    public void Log(LogType type, string message) => OnWorker(() => OnLogEvent?.Invoke(new SocketLogEventArgs { LogType = type, Message = message, Sender = this }));

    /// <summary>
    /// Waits for the handlers to return, so their effects are in place when the raising method
    /// ends. An exception thrown by a handler reaches the test wrapped in an AggregateException.
    /// </summary>
    private static void OnWorker(Action raise) => Task.Run(raise).Wait();
}
