/*
 * Request to replace the alliance notice; the text is null until set.
 */
namespace Varnis.Packets;

public sealed class AllianceChangeNotice : Packet
{
    public string? Notice { get; set; }
}
