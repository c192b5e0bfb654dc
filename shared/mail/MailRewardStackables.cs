/*
 * Pairs stackable reward entries with one text for the whole list.
 */
namespace Varnis.Shared;

public sealed class MailRewardStackables
{
    public MailRewardContext[]? Entries { get; set; }
    public string? Text { get; set; }
}
