/*
 * Binds a callback to a session id, both fixed at construction; equality is by reference, so equal
 * arguments still give unequal pairs.
 */
namespace Varnis.Shared;

public sealed class EventPair
{
    public EventPair(long targetSessionId, EventCallBackFunc callbackTarget)
    {
        TargetSessionId = targetSessionId;
        EventFunc = callbackTarget;
    }

    public long TargetSessionId { get; }
    public EventCallBackFunc EventFunc { get; }
}
