/*
 * Flags notable battle events as single bits, so WallCollapsed with Surrender gives 34.
 */
namespace Varnis.Data;

[Flags]
public enum RemarkableBattleEventType
{
    None = 0,
    WallCollapsed = 2,
    ShieldBroken = 4,
    RemarkableBreakthrough = 8,
    RemarkableStopping = 16,
    Surrender = 32,
}
