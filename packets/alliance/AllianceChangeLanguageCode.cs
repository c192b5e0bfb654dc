/*
 * Request to change the alliance's language; the code stays null until set.
 */
namespace Varnis.Packets;

public sealed class AllianceChangeLanguageCode : Packet
{
    public string? LanguageCode { get; set; }
}
