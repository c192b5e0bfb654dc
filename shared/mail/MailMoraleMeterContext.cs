/*
 * Holds one side's morale values and remarkable events, tagged with that side.
 */
using Varnis.Data;

namespace Varnis.Shared;

public sealed class MailMoraleMeterContext
{
    public SideType Side { get; set; }
    public float[]? Morale { get; set; }
    public RemarkableBattleEvent[]? RemarkableBattleEvents { get; set; }
}
