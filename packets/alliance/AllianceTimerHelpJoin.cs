/*
 * Joins several alliance timer helps at once through an id array.
 */
namespace Varnis.Packets;

public sealed class AllianceTimerHelpJoin : Packet
{
    public long[]? AllianceTimerHelpInstanceIds { get; set; }
}
