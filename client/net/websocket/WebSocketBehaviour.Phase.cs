/*
 * Separate closed phases record what the request in flight had come to when the socket went, so
 * that Do can report it or send it again.
 */
namespace Varnis.Client;

public sealed partial class WebSocketBehaviour
{
    /// <summary>The states of the channel's state machine.</summary>
    public enum Phase
    {
        Closed = 0,
        ClosedDirectlyAfterFailed = 1,
        ClosedDirectlyAfterSending = 2,
        ClosedDirectlyAfterSucceded = 3,
        Cooling = 4,
        Failed = 5,
        Initialized = 6,
        Reconnecting = 7,
        Sending = 8,
        Succeeded = 9,
        Waiting = 10,
    }
}
