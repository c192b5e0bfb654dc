/*
 * Pairs the old and new leader's profiles with the alliance's mark; each may be null.
 */
namespace Varnis.Shared;

public sealed class MailAllianceLeaderChangeResultDescription
{
    public MailUserProfile? BeforeLeader { get; set; }
    public MailUserProfile? AfterLeader { get; set; }
    public MailAllianceMarkContext? AllianceMark { get; set; }
}
