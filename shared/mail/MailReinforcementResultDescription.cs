/*
 * Pairs description and status texts with total and returned counts, each set separately.
 */
namespace Varnis.Shared;

public sealed class MailReinforcementResultDescription
{
    public string? Description { get; set; }
    public string? Status { get; set; }
    public long TotalCount { get; set; }
    public long ReturnCount { get; set; }
}
