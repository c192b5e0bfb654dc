using Varnis.Packets;

namespace Varnis.StandInServer;

/// <summary>
/// How the server answers one request when a test says so: a reply packet, a reply with failure
/// flags, a held reply, or one of the transport faults.
/// </summary>
public abstract class ScriptedReply
{
    private const string DefaultUnknownClass = "Varnis.Packets.NoSuchReply";

    private protected ScriptedReply()
    {
    }

    /// <summary>The Base64 of <paramref name="reply"/>; any packet class, so a request class makes a non-reply answer.</summary>
    public static ScriptedReply Packet(Packet reply) => new PacketReply(reply);

    /// <summary>A fresh successful reply of the class that answers the request, whatever the request's answer would say.</summary>
    public static ScriptedReply Empty() => new FlaggedReply((_, _) => { });

    /// <summary>Answers with what the server would answer unscripted, once <paramref name="hold"/> is released.</summary>
    public static ScriptedReply Held(ReplyHold hold) => new HeldReply(hold);

    /// <summary>Reads the request and never answers; the connection stays open until the client gives up.</summary>
    public static ScriptedReply NoAnswer() => new NoAnswerReply();

    public static ScriptedReply ErrorStatus(int statusCode = 500) => new ErrorStatusReply(statusCode);

    /// <summary>Reads the whole request body, then breaks the connection without a response.</summary>
    public static ScriptedReply AbortAfterBody() => new AbortAfterBodyReply();

    /// <summary>Sends the status and half of the body, then nothing more until the client gives up.</summary>
    public static ScriptedReply StalledBody() => new StalledBodyReply();

    public static ScriptedReply NotBase64(string text = "this is not base64 !") => new TextReply(text);

    /// <summary>A packet naming a class that no side knows (or any class name given, a non-packet one among them).</summary>
    public static ScriptedReply UnknownClass(string fullClassName = DefaultUnknownClass) => new RawBytesReply(WireText.Encode(fullClassName));

    /// <summary>A request packet where a reply is expected.</summary>
    public static ScriptedReply NonReplyClass() => new PacketReply(new Ping());

    /// <summary>The Base64 of <paramref name="reply"/> cut off inside its class name, so it cannot be read.</summary>
    public static ScriptedReply Truncated(Packet reply) => new RawBytesReply(WireText.CutInsideName(PacketSerializer.Serialize(reply), reply.GetType().FullName!));

    /// <summary>The Base64 of arbitrary bytes.</summary>
    public static ScriptedReply RawBytes(byte[] bytes) => new RawBytesReply(bytes);

    /// <summary>A reply announcing a maintenance that ends <paramref name="fromNow"/> after the server's clock (negative: already over).</summary>
    public static ScriptedReply Maintenance(TimeSpan fromNow) =>
        new FlaggedReply((reply, time) => reply.MaintenanceTime = time.GetUtcNow().UtcDateTime + fromNow);

    /// <summary>A failed reply telling the client that the account signed in elsewhere.</summary>
    public static ScriptedReply ExitError() => new FlaggedReply((reply, _) =>
    {
        reply.Error = true;
        reply.Exit = true;
    });

    /// <summary>A failed reply telling the client that its view was stale.</summary>
    public static ScriptedReply SyncError() => new FlaggedReply((reply, _) =>
    {
        reply.Error = true;
        reply.SyncError = true;
    });

    /// <summary>A failed reply asking the sender to retry, for <paramref name="reason"/>.</summary>
    public static ScriptedReply Retry(RetryReasonType reason) => new FlaggedReply((reply, _) =>
    {
        reply.Error = true;
        reply.Retry = true;
        reply.RetryReason = reason;
    });

    internal abstract Task AnswerAsync(ReplyContext context);
}
