/*
 * Holds the target's troop list beside an approximation text and a scout fill flag.
 */
namespace Varnis.Shared;

public sealed class MailScoutTroopsOverview
{
    public MailScoutTroopsContext? Target { get; set; }
    public string? TroopApproximation { get; set; }
    public bool ScoutInformationFill { get; set; }
}
