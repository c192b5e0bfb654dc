/*
 * Wraps the hero point rewards, using the general reward entry.
 */
namespace Varnis.Shared;

public sealed class MailRewardHeroPoints
{
    public MailRewardContext[]? Entries { get; set; }
}
