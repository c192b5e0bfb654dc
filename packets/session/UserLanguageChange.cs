/*
 * Carries the user's new language as a code string, null until set.
 */
namespace Varnis.Packets;

public sealed class UserLanguageChange : Packet
{
    public string? LanguageCode { get; set; }
}
