/*
 * Holds the target's options only, unlike MailBattleOptionCompare, which has both sides.
 */
namespace Varnis.Shared;

public sealed class MailScoutOptionCompare
{
    public MailScoutOption? Target { get; set; }
}
