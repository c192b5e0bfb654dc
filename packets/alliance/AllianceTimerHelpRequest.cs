/*
 * Requests alliance help on a timer, given target id and type.
 */
using Varnis.Data;

namespace Varnis.Packets;

public sealed class AllianceTimerHelpRequest : Packet
{
    public long TargetInstanceId { get; set; }

    public AllianceTimerHelpType Type { get; set; }
}
