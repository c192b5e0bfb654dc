/*
 * Changes a bookmark's team type and title; its hex is not carried.
 */
using Varnis.Data;

namespace Varnis.Packets;

public sealed class BookmarkUpdate : Packet
{
    public long InstanceId { get; set; }

    public TeamType NewTeamType { get; set; }

    public string? NewTitle { get; set; }
}
