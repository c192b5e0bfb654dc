using System.Collections;
using System.Globalization;
using System.IO.Compression;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using Core;
using Engine.Loop;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Threading;
using Engine.Timing;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Carries one request of a lane to the game server over HTTP: the binary packet as the body of a POST, the reply
/// as the Base64 of a binary packet. The request is encoded on the main loop; network I/O and decoding run on worker
/// threads; waiting, the time-out and every callback run on the main loop. Senders live on pooled objects and are
/// reused.
/// </summary>
public sealed class PacketSenderBehaviour : Behaviour
{
    private const int PoolChunkSize = 2;
    private const int UndefinedPacketPreviewBytes = 32;

    /// <summary>
    /// The most bytes a reply may take on the wire and again once inflated: far above the largest real reply (the
    /// first game data), low enough that a hostile or broken server cannot exhaust memory.
    /// </summary>
    public const int MaxReplyBytes = 8 * 1024 * 1024;

    private static readonly InstanceSlot<ObjectPool<PacketSenderBehaviour>> Pool =
        new(static _ => new ObjectPool<PacketSenderBehaviour>(Allocate, null, PoolChunkSize));

    // Decompression is done here rather than by the handler, which would add "deflate" to the
    // Accept-Encoding header the server expects to read as "gzip". The handler is called without a client in front:
    // the time-out is the sender's own, so a client's time-out, default headers and linked cancellation would only
    // add their objects to every request.
    private static readonly HttpMessageInvoker Http = new(new SocketsHttpHandler { AutomaticDecompression = System.Net.DecompressionMethods.None, AllowAutoRedirect = false });

    private static readonly InstanceSlot<RequestAddresses> Addresses = new(static _ => new RequestAddresses());

    // Shared by the pooled senders: a lane's next request may go out on another sender than its last one. Room for
    // both lanes' two addresses.
    private static readonly InstanceSlot<SpareExchanges> Spares = new(static _ => new SpareExchanges(4));

    private readonly Logging _logger = new(Log.Instance);
    private PacketEntity _entity = null!;
    private long _namedId;
    private string _namedPacket = string.Empty;
    private Func<string>? _makeName;
    private Func<string>? _readName;
    private Action<Packet, long, string> _onError = null!;
    private Action<Uri> _onHostLost = null!;
    private Action<long, Packet, ReplyPacket> _onOk = null!;
    private Action<long, Packet> _onSending = null!;
    private Action<Packet> _onTimeout = null!;
    private PacketExchange? _exchange;
    private double _deadline;
    private WaitUntil? _outcomeOrDeadline;
    private SendSteps? _steps;
    private Routine? _sending;

    /// <summary>
    /// True while the request is on its way and nothing of the server's (its reply, an early end, a failure) has been
    /// handed to the main loop yet; the sender reads what was handed over in its next frame.
    /// </summary>
    public bool AwaitsTheServer => _exchange is { Signalled: false };

    /// <summary>Takes a pooled sender and starts sending; exactly one of error, host lost, ok and time-out follows the sending callback.</summary>
    public static PacketSenderBehaviour CreateNew(
        PacketEntity entity,
        Action<Packet, long, string> onError,
        Action<Uri> onHostLost,
        Action<long, Packet, ReplyPacket> onOk,
        Action<long, Packet> onSending,
        Action<Packet> onTimeout)
    {
        ArgumentNullException.ThrowIfNull(entity);
        var sender = Pool.Current.GetObject();
        sender.SceneObject.SetActive(true);
        sender.NameAfter(entity);
        sender._entity = entity;
        sender._exchange = null;
        sender._onError = onError;
        sender._onHostLost = onHostLost;
        sender._onOk = onOk;
        sender._onSending = onSending;
        sender._onTimeout = onTimeout;
        // A pooled sender sends every request through the same routine and steps.
        sender._sending = sender._sending is null ? sender.StartRoutine(sender._steps ??= new SendSteps(sender)) : sender.RestartRoutine(sender._sending);
        return sender;
    }

    /// <summary>The address a request goes to: its name resolved against the base address as a relative reference.</summary>
    public static Uri RequestAddress(Uri baseAddress, Packet packet) => new(baseAddress, packet.Name);

    // The name, "{id}:{name}:Packet", is also the logger's tag. Both are made only when read (most requests write no
    // line), from the id and the name the request had when it was handed over.
    private void NameAfter(PacketEntity entity)
    {
        _namedId = entity.Id;
        _namedPacket = entity.Packet.Name;
        SceneObject.NameBy(_makeName ??= () => string.Create(CultureInfo.InvariantCulture, $"{_namedId}:{_namedPacket}:Packet"));

        // Set again only when the reporter changed: setting it makes the logger a new handler.
        if (!ReferenceEquals(_logger.Reporter, Log.Instance))
        {
            _logger.SetReporter(Log.Instance);
        }

        _logger.SetTag(_readName ??= () => SceneObject.Name);
    }

    private static PacketSenderBehaviour Allocate()
    {
        var sceneObject = new SceneObject(nameof(PacketSenderBehaviour));
        var sender = sceneObject.AddComponent<PacketSenderBehaviour>();
        sceneObject.KeepAcrossLoads();
        sceneObject.SetActive(false);
        return sender;
    }

    // Encoded before the worker starts, so that the body is the packet as it was when its lane started it.
    private static void StartWrite(Packet packet, PacketExchange exchange)
    {
        try
        {
            exchange.WriteBody(packet);
        }
        catch (Exception exception)
        {
            exchange.FailWrite(exception);
            exchange.PostOutcome();
            return;
        }

        // The exchange is its own work item and carries the caller's flow as Task.Run would, without a closure, a
        // delegate and two tasks per request.
        exchange.Queue(static exchange => WriteAsync(exchange));
    }

    /// <summary>Sends the request and reads its reply, recording the outcome; its state is pooled across requests.</summary>
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder))]
    private static async ValueTask WriteAsync(PacketExchange exchange)
    {
        try
        {
            var response = await Http.SendAsync(exchange.Request, exchange.Abort.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                // An error status gives no reply to decode: the request ends at once, as a time-out would end it.
                var status = (int)response.StatusCode;
                response.Dispose();
                exchange.CutShort(string.Format(CultureInfo.InvariantCulture, "HTTP STATUS {0}", status));
                return;
            }

            // The body is read on this worker too, within the same time-out, and the whole reply handed over at once.
            if (await ReadAsync(exchange, response).ConfigureAwait(false))
            {
                exchange.HandOver(response);
            }
        }
        catch (Exception exception) when (!exchange.BodyWritten && !exchange.Abort.IsCancellationRequested)
        {
            exchange.FailWrite(exception);
        }
        catch (Exception exception) when (!exchange.Abort.IsCancellationRequested)
        {
            exchange.CutShort("CONNECTION CLOSED : " + exception.Message);
        }
        catch (Exception)
        {
            // Aborted by the time-out, which has already ended the request.
        }
    }

    /// <summary>Reads and decodes the reply body; false when the time-out aborted it. Its state is pooled across replies.</summary>
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    private static async ValueTask<bool> ReadAsync(PacketExchange exchange, HttpResponseMessage response)
    {
        try
        {
            // The response's body stream is there once its headers are: taking it needs no task.
            var stream = response.Content.ReadAsStream(exchange.Abort.Token);
            await using (stream.ConfigureAwait(false))
            {
                RentedBytes decoded;
                var body = exchange.InflatedReply.Over(Decompressed(exchange.WireReply.Over(stream), response.Content.Headers));
                await using (body.ConfigureAwait(false))
                {
                    decoded = await Base64ReplyReader.ReadAsync(body, exchange.Abort.Token).ConfigureAwait(false);
                }

                using (decoded)
                {
                    Decode(exchange, decoded);
                }
            }
        }
        catch (ReplyTooLargeException) when (!exchange.Abort.IsCancellationRequested)
        {
            exchange.TooLarge = true;
        }
        catch (Exception exception) when (!exchange.Abort.IsCancellationRequested)
        {
            exchange.ReadFailure = exception;
        }
        catch (Exception)
        {
            // Aborted by the time-out: the routine has already reported it.
            response.Dispose();
            return false;
        }

        return true;
    }

    // The packet is read straight from the pooled buffer; what the main loop may still need of the bytes (their
    // length, and the start of bytes that are no reply) is kept before the buffer goes back.
    private static void Decode(PacketExchange exchange, RentedBytes decoded)
    {
        exchange.DecodedLength = decoded.Length;
        try
        {
            exchange.DecodedReply = PacketDeserializer.Deserialize(decoded.Buffer, decoded.Length);
            exchange.Traffic?.AddState(decoded.Length);
        }
        finally
        {
            if (exchange.DecodedReply is not ReplyPacket)
            {
                exchange.UndefinedPreview = Convert.ToHexString(decoded.Span[..Math.Min(decoded.Length, UndefinedPacketPreviewBytes)]);
            }
        }
    }

    // The codings are undone last first. They are read as the server sent them, without the headers' parsed form,
    // which makes a value collection and parses the header anew for every reply.
    private static Stream Decompressed(Stream body, HttpContentHeaders headers)
    {
        if (!headers.NonValidated.TryGetValues("Content-Encoding", out var values))
        {
            return body;
        }

        // One value as it is; several joined by commas, as one header line would list them.
        var codings = values.ToString().AsSpan();
        while (!codings.IsEmpty)
        {
            var comma = codings.LastIndexOf(',');
            var coding = codings[(comma + 1)..].Trim();
            codings = comma < 0 ? [] : codings[..comma];
            if (coding.Equals("gzip", StringComparison.OrdinalIgnoreCase))
            {
                body = new GZipStream(body, CompressionMode.Decompress);
            }
            else if (coding.Equals("deflate", StringComparison.OrdinalIgnoreCase))
            {
                body = new ZLibStream(body, CompressionMode.Decompress);
            }
        }

        return body;
    }

    private static bool IsSocketFailure(Exception exception) => exception is HttpRequestException { InnerException: SocketException };

    /// <summary>Starts the request; the wait for its outcome, or null when it ended at once.</summary>
    private WaitUntil? Send()
    {
        var packet = _entity.Packet;
        if (_entity.DestinationUri is not { } destination)
        {
            _logger.WriteErrorLine("NO SERVER ADDRESS.");
            ConcludeWithoutAddress();
            return null;
        }

        var address = Addresses.Current.Of(destination, packet);
        var exchange = Spares.Current.Take(address);
        exchange.Begin(address, NetTest.Instance);
        _exchange = exchange;
        StartWrite(packet, exchange);
        if (Configuration.PacketDebug)
        {
            _logger.WriteDebugLine("SEND");
        }

        _onSending(_entity.Id, packet);
        return WaitWithinTimeout();
    }

    /// <summary>Ends the request once its wait is over: cut short, not sent, timed out, or read.</summary>
    private void Conclude()
    {
        var exchange = _exchange!;
        if (exchange.CutShortReason is { } reason)
        {
            _logger.WriteWarningLine("{0}", reason);
            TimeOut(exchange);
            return;
        }

        if (!exchange.Signalled || exchange.WriteFailure is not null)
        {
            ConcludeWrite(exchange);
            return;
        }

        ConcludeRead(exchange);
    }

    private void ConcludeWithoutAddress()
    {
        var packet = _entity.Packet;
        Finish(null);
        _onError(packet, 0, "no game server address is set");
    }

    private void ConcludeWrite(PacketExchange exchange)
    {
        var packet = _entity.Packet;
        if (!exchange.Signalled)
        {
            TimeOut(exchange);
            return;
        }

        var failure = exchange.WriteFailure!;
        var address = exchange.Request.RequestUri!;
        Finish(exchange);
        if (IsSocketFailure(failure))
        {
            // One line: a server that is down is an expected state, its stack trace tells nothing.
            _logger.WriteErrorLine("{0}", failure.Message);
            _onHostLost(address);
        }
        else
        {
            _onError(packet, 0, failure.Message);
        }
    }

    private void ConcludeRead(PacketExchange exchange)
    {
        if (exchange.TooLarge)
        {
            var request = _entity.Packet;
            Finish(exchange);
            _onError(request, 0, string.Format(CultureInfo.InvariantCulture, "{0} - REPLY LARGER THAN {1} BYTES", request.Name, MaxReplyBytes));
            return;
        }

        if (exchange.ReadFailure is { } readFailure)
        {
            _logger.WriteErrorLine("THE REPLYING BYTES CAN NOT DESERIALIZE : {0}", readFailure);
        }

        var id = _entity.Id;
        var packet = _entity.Packet;
        // Read before the finish: the exchange may then carry the next request of a callback that sends again.
        var decoded = exchange.DecodedReply;
        var decodedLength = exchange.DecodedLength;
        var preview = exchange.UndefinedPreview;
        Finish(exchange);
        if (decoded is ReplyPacket reply)
        {
            if (Configuration.PacketDebug)
            {
                _logger.WriteDebugLine("RECEIVED : " + reply.Name);
            }

            _onOk(id, packet, reply);
        }
        else
        {
            _onError(packet, 0, string.Format(CultureInfo.InvariantCulture, "{0} - UNDEFINED PACKET (len:{1}) {2}", packet.Name, decodedLength, preview));
        }
    }

    /// <summary>Waits for a step of the worker, within the time-out unless the developer switch lifts it.</summary>
    private WaitUntil WaitWithinTimeout()
    {
        _deadline = Configuration.NoPacketTimeout ? double.PositiveInfinity : EngineTime.TimeAsDouble + Configuration.PacketTimeoutSeconds;

        // One wait per pooled sender, kept across its requests, so that a request makes no wait and no closure.
        return _outcomeOrDeadline ??= new WaitUntil(() => _exchange is { Signalled: true } || EngineTime.TimeAsDouble >= _deadline);
    }

    private void TimeOut(PacketExchange exchange)
    {
        var packet = _entity.Packet;
        exchange.Abort.Cancel();
        _logger.WriteErrorLine("TIMEOUT.");
        Finish(exchange);
        _onTimeout(packet);
    }

    /// <summary>
    /// Gives the object back to the pool before the callback, so a callback that sends again may reuse it. An ended
    /// exchange is kept for the next requests only emptied of its reply: held there, the reply and every record in it
    /// lived on until the next request.
    /// </summary>
    private void Finish(PacketExchange? exchange)
    {
        _exchange = null;
        if (exchange is not null && exchange.End())
        {
            Spares.Current.Keep(exchange);
        }

        SceneObject.SetActive(false);
        Pool.Current.ReleaseObject(this);
    }

    /// <summary>
    /// A request's routine as a resettable iterator: its first step sends and waits, its second concludes. The
    /// outcomes are the sender's plain methods, since deactivating the object stops the routine in its last step.
    /// </summary>
    private sealed class SendSteps(PacketSenderBehaviour sender) : IEnumerator
    {
        private bool _sent;

        public object? Current { get; private set; }

        public void Reset()
        {
            _sent = false;
            Current = null;
        }

        public bool MoveNext()
        {
            if (_sent)
            {
                Reset();
                sender.Conclude();
                return false;
            }

            Current = sender.Send();
            _sent = Current is not null;
            return _sent;
        }
    }
}
