/*
 * Carries troop approximations as text, not numbers, and a text for a failure's reason.
 */
namespace Varnis.Shared;

public sealed class MailScoutReferenceInfo
{
    public string? OriginTroopApproximation { get; set; }
    public string? AssistantTroopApproximation { get; set; }
    public string? FailReason { get; set; }
}
