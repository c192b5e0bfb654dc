/*
 * Runs one WebSocket at a time. OpenAsync drops the previous socket and starts RunAsync in the
 * background, which connects, raises the open event and then stays in ReceiveAsync until a close
 * frame or an exception ends it. Send works beside that loop on the same socket and reports
 * through its callbacks. Each kind of event refills one shared argument object, so a handler must
 * take what it needs before it returns.
 */
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using Core;
using Engine.Device;
using Engine.Timing;
using Varnis.Client;
using Varnis.Packets;

namespace Varnis.Network;

/// <summary>
/// The socket transport over the platform's WebSocket client: each request goes out as one text frame of its XML
/// form; frames, closes, errors and the transport's own log lines come back as events, on the socket's threads.
/// </summary>
public sealed class SocketNetworkMethod : INetworkMethod
{
    /// <summary>
    /// WriteLog fills only argument 0, the time, and argument 1, the text.
    /// </summary>
    public const string FormatInfo = "I [{0}]: {1}";
    public const string FormatVerbose = "I [{0}]: {1}";
    public const string FormatWarn = "W [{0}]: {1}";
    public const string FormatErr = "Err [{0}]: {1}";
    public const string FormatEx = "Ex [{0}]: {1} - Message: {2}  StackTrace: {3}";

    private const int ReceiveBufferBytes = 16 * 1024;

    /// <summary>
    /// Held for a whole send, because the WebSocket client allows only one outstanding send at a
    /// time.
    /// </summary>
    private readonly object _sendGate = new();
    private SocketCloseEventArgs _closeArgs = new();
    private SocketErrorEventArgs _errorArgs = new();
    private SocketLogEventArgs _logArgs = new();
    private SocketMessageEventArgs _messageArgs = new();
    private SocketOpenEventArgs _openArgs = new();
    private ClientWebSocket? _socket;
    private CancellationTokenSource? _closing;

    public event Action<SocketCloseEventArgs>? OnCloseEvent;

    public event Action<SocketErrorEventArgs>? OnErrorEvent;

    public event Action<SocketLogEventArgs>? OnLogEvent;

    public event Action<SocketMessageEventArgs>? OnMessageEvent;

    public event Action<SocketOpenEventArgs>? OnOpenEvent;

    public Logging Logger { get; private set; } = new(nameof(SocketNetworkMethod));

    /// <summary>The lowest level of the transport's own lines that is reported: warnings in debug builds, else errors.</summary>
    public LogType Level { get; private set; } = LogType.Error;

    public void StartUp(IReporter? reporter)
    {
        _closeArgs = new SocketCloseEventArgs();
        _errorArgs = new SocketErrorEventArgs();
        _logArgs = new SocketLogEventArgs();
        _messageArgs = new SocketMessageEventArgs();
        _openArgs = new SocketOpenEventArgs();
        Logger = new Logging(nameof(SocketNetworkMethod), reporter);
        _socket = null;
        Level = Application.IsDevelopmentBuild ? LogType.Warning : LogType.Error;
    }

    public void OpenAsync(string url, TimeSpan timeout)
    {
        // Ends the earlier receive loop before the fields point to the new socket.
        Close();
        var socket = new ClientWebSocket();
        var closing = new CancellationTokenSource();
        _socket = socket;
        _closing = closing;
        // The address is parsed here, on the caller's thread, so a malformed one throws to the
        // caller; connection failures come as events.
        _ = RunAsync(socket, new Uri(url), timeout, closing.Token);
    }

    public void Send(Packet packet, Action? onNext, Action? onError)
    {
        try
        {
            // With no socket this throws into the catch below, so the caller gets onError and not
            // an exception.
            var socket = _socket ?? throw new InvalidOperationException("the socket is not open");
            var frame = Encoding.UTF8.GetBytes(packet.SerializeToXml());
            lock (_sendGate)
            {
                // Blocks the calling thread until the frame is handed over; serializing beforehand
                // keeps the gate held only for the send itself.
                socket.SendAsync(frame, WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None).GetAwaiter().GetResult();
            }

            onNext?.Invoke();
        }
        catch (Exception exception) when (exception is WebSocketException or InvalidOperationException or IOException or ObjectDisposedException)
        {
            WriteLog(LogType.Error, FormatErr, exception.Message);
            onError?.Invoke();
        }
    }

    /// <summary>
    /// Each call is its own pool task, so two calls in a row may reach the gate in either order,
    /// and the callbacks run on pool threads.
    /// </summary>
    public void SendAsync(Packet packet, Action? onNext, Action? onError) => Task.Run(() => Send(packet, onNext, onError));

    private void Close()
    {
        // Cancelling wakes a pending connect or receive; clearing the fields afterwards makes a
        // repeated call do nothing.
        _closing?.Cancel();
        _socket?.Dispose();
        _socket = null;
        _closing = null;
    }

    private async Task RunAsync(ClientWebSocket socket, Uri address, TimeSpan timeout, CancellationToken closing)
    {
        try
        {
            // The time-out covers only the connect: this source is disposed before receiving
            // starts, which then heeds only the closing token.
            using (var connecting = CancellationTokenSource.CreateLinkedTokenSource(closing))
            {
                connecting.CancelAfter(timeout);
                await socket.ConnectAsync(address, connecting.Token).ConfigureAwait(false);
            }

            _openArgs.Sender = this;
            OnOpenEvent?.Invoke(_openArgs);
            await ReceiveAsync(socket, closing).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or IOException or ObjectDisposedException)
        {
            // A socket that is no longer open is reported as a close, such as a connect that ran
            // out of time; the error event is left for failures that leave it open.
            if (socket.State != WebSocketState.Open)
            {
                RaiseClose(WebSocketCloseStatusCode.Away, exception.Message);
                return;
            }

            _errorArgs.Message = exception.Message;
            _errorArgs.Sender = this;
            OnErrorEvent?.Invoke(_errorArgs);
        }
    }

    private async Task ReceiveAsync(ClientWebSocket socket, CancellationToken closing)
    {
        var buffer = new byte[ReceiveBufferBytes];
        using var frame = new MemoryStream();
        while (true)
        {
            var part = await socket.ReceiveAsync(buffer, closing).ConfigureAwait(false);
            if (part.MessageType == WebSocketMessageType.Close)
            {
                // The status keeps its numeric value; a close frame without one becomes Empty.
                RaiseClose((WebSocketCloseStatusCode)(int)(socket.CloseStatus ?? WebSocketCloseStatus.Empty), socket.CloseStatusDescription ?? string.Empty);
                return;
            }

            // Parts are collected until the end of the message: 40,000 bytes need at least three
            // reads, as in 16,384 + 16,384 + 7,232.
            frame.Write(buffer, 0, part.Count);
            if (!part.EndOfMessage)
            {
                continue;
            }

            var bytes = frame.ToArray();
            // Also moves the write position back to zero, so the next frame starts clean; ToArray
            // has already copied this one.
            frame.SetLength(0);
            _messageArgs.Sender = this;
            _messageArgs.Type = part.MessageType == WebSocketMessageType.Text ? SocketDataType.Text : SocketDataType.Binary;
            _messageArgs.Data = part.MessageType == WebSocketMessageType.Text ? Encoding.UTF8.GetString(bytes) : string.Empty;
            _messageArgs.RawData = bytes;
            // Handlers run inside the receive loop, so the next read waits until they return.
            OnMessageEvent?.Invoke(_messageArgs);
        }
    }

    private void RaiseClose(WebSocketCloseStatusCode code, string message)
    {
        _closeArgs.Clean = true;
        _closeArgs.Code = code;
        _closeArgs.Message = message;
        _closeArgs.Sender = this;
        OnCloseEvent?.Invoke(_closeArgs);
    }

    private void WriteLog(LogType type, string format, string message)
    {
        // Errors and exceptions pass at either level, warnings only when Level is Warning, other
        // types not at all.
        var reported = type is LogType.Error or LogType.Exception || (type == LogType.Warning && Level == LogType.Warning);
        if (OnLogEvent is null || !reported)
        {
            return;
        }

        // Frame 1 is the method that called WriteLog, so an extra helper in between would change
        // what is reported.
        _logArgs.Caller = new StackFrame(1);
        _logArgs.LogType = type;
        // Read once, so the time in the text and When agree.
        var now = DeviceClock.Now;
        _logArgs.Message = string.Format(format, now.ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture), message);
        _logArgs.Sender = this;
        _logArgs.When = now;
        OnLogEvent?.Invoke(_logArgs);
    }
}
