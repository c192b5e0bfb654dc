/*
 * Lists the target's assistants with their troops, plus one approximation text.
 */
namespace Varnis.Shared;

public sealed class MailScoutReinforcementTroopsOverview
{
    public MailScoutTroopsContext[]? TargetAssistants { get; set; }
    public string? TroopApproximation { get; set; }
}
