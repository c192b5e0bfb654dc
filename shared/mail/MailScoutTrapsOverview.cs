/*
 * Holds a trap count stored apart from the list, not summed from it.
 */
namespace Varnis.Shared;

public sealed class MailScoutTrapsOverview
{
    public long TrapCount { get; set; }
    public MailTroopContext[]? Traps { get; set; }
    public bool ScoutInformationFill { get; set; }
}
