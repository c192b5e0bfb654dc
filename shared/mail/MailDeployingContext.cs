/*
 * Pairs a user's profile with a whole number of seconds.
 */
namespace Varnis.Shared;

public sealed class MailDeployingContext
{
    public MailUserProfile? Profile { get; set; }
    public int Second { get; set; }
}
