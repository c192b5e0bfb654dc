/*
 * Request to change how the alliance recruits; unset, it carries the enum's zero value.
 */
using Varnis.Data;

namespace Varnis.Packets;

public sealed class AllianceChangeRecruitType : Packet
{
    public AllianceRecruitType AllianceRecruitType { get; set; }
}
