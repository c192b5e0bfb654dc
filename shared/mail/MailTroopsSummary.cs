/*
 * Holds one side's troop totals, each stored and none computed from the others.
 */
namespace Varnis.Shared;

public sealed class MailTroopsSummary
{
    public long Kill { get; set; }
    public long Death { get; set; }
    public long Wounded { get; set; }
    public long Alive { get; set; }
}
