/*
 * Pairs a user's profile with the troops listed for that user.
 */
namespace Varnis.Shared;

public sealed class MailScoutTroopsContext
{
    public MailUserProfile? UserProfile { get; set; }
    public MailTroopContext[]? Troops { get; set; }
}
