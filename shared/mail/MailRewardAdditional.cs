/*
 * Pairs a list of additional rewards with one text for them all.
 */
namespace Varnis.Shared;

public sealed class MailRewardAdditional
{
    public MailRewardContext[]? Rewards { get; set; }
    public string? Text { get; set; }
}
