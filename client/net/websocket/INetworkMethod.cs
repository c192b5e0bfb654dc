/*
 * Sends packets out and reports opens, closes, errors, frames and log lines through events, so a
 * caller follows the connection by subscribing.
 */
using Core;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>A socket transport for <see cref="WebSocketBehaviour"/>; its events may come on any thread.</summary>
public interface INetworkMethod
{
    event Action<SocketCloseEventArgs>? OnCloseEvent;

    event Action<SocketErrorEventArgs>? OnErrorEvent;

    event Action<SocketLogEventArgs>? OnLogEvent;

    event Action<SocketMessageEventArgs>? OnMessageEvent;

    event Action<SocketOpenEventArgs>? OnOpenEvent;

    Logging Logger { get; }

    void OpenAsync(string url, TimeSpan timeout);

    /// <summary>
    /// One of the two optional callbacks tells how this packet's send ended.
    /// </summary>
    void Send(Packet packet, Action? onNext, Action? onError);

    void SendAsync(Packet packet, Action? onNext, Action? onError);

    void StartUp(IReporter? reporter);
}
