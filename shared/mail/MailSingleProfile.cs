/*
 * Extends a user's profile with power, battle side, heroes and guardian; the temple flag is stored
 * apart, so a null guardian does not itself mean the temple is closed.
 */
using Varnis.Data;

namespace Varnis.Shared;

public sealed class MailSingleProfile
{
    public MailUserProfile? MailUserProfile { get; set; }
    public long Power { get; set; }
    public SideType Side { get; set; }
    public MailHeroContext[]? Heroes { get; set; }
    public MailGuardianContext? Guardian { get; set; }
    public bool GuardianTempleOpened { get; set; }
}
