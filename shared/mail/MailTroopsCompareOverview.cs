/*
 * Sets the origin's troop overviews beside the target's, several per side.
 */
namespace Varnis.Shared;

public sealed class MailTroopsCompareOverview
{
    public MailTroopsOverview[]? Origin { get; set; }
    public MailTroopsOverview[]? Target { get; set; }
}
