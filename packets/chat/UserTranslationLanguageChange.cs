/*
 * Changes the user's translation language to the code carried here.
 */
namespace Varnis.Packets;

public sealed class UserTranslationLanguageChange : Packet
{
    public string? LanguageCode { get; set; }
}
