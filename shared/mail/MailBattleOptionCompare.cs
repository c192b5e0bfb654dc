/*
 * Sets the origin's battle options beside the target's; either may be null.
 */
namespace Varnis.Shared;

public sealed class MailBattleOptionCompare
{
    public MailBattleOption? Origin { get; set; }
    public MailBattleOption? Target { get; set; }
}
