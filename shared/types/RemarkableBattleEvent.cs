/*
 * Pairs a battle event type with a phase number, both settable.
 */
using Varnis.Data;

namespace Varnis.Shared;

public sealed class RemarkableBattleEvent
{
    public int Phase { get; set; }
    public RemarkableBattleEventType RemarkableBattleEventType { get; set; }
}
