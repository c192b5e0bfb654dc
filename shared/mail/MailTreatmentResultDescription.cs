/*
 * Pairs description and status texts with a 64-bit count of troops.
 */
namespace Varnis.Shared;

public sealed class MailTreatmentResultDescription
{
    public long TreatlessCount { get; set; }
    public string? Description { get; set; }
    public string? Status { get; set; }
}
