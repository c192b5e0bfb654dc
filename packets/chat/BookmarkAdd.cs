/*
 * Adds a bookmark on a map hex, with team type and title.
 */
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Packets;

public sealed class BookmarkAdd : Packet
{
    public Hex Hex { get; set; }

    public TeamType TeamType { get; set; }

    public string? Title { get; set; }
}
