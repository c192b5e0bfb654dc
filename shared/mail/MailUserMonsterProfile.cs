/*
 * Pairs the user's battle figures with the profile of the monster fought.
 */
namespace Varnis.Shared;

public sealed class MailUserMonsterProfile
{
    public MailMonsterBattleSingleProfile? Origin { get; set; }
    public MailMonsterProfile? Target { get; set; }
}
