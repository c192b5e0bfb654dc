/*
 * Wraps the target's profile with separate fill flags for heroes, guardian and lord.
 */
namespace Varnis.Shared;

public sealed class MailScoutSingleProfile
{
    public MailSingleProfile? Target { get; set; }
    public bool HeroInfomationFill { get; set; }
    public bool GuardianInfomationFill { get; set; }
    public bool LordInfomationFill { get; set; }
}
