/*
 * Holds the battle view's charge positions and its numbers for damage, skill points, troop layout
 * and walls. Everything is set once when the type is initialized and only read afterwards.
 */
namespace Varnis.Data;

/// <summary>Fixed balance numbers of the battle view.</summary>
public static class TempWarBalanceData
{
    /// <summary>
    /// Wrapped as read-only so that callers cannot replace entries in the shared table.
    /// </summary>
    public static readonly IReadOnlyList<FinishChargePosition> FinishChargePositions = Array.AsReadOnly<FinishChargePosition>(
    [
        new FinishChargePosition(1, 36, 39),
        new FinishChargePosition(2, 43, 49),
        new FinishChargePosition(3, 25, 28),
        new FinishChargePosition(4, 30, 39),
        new FinishChargePosition(5, 2, 27),
        // The last slot charges backwards along the row.
        new FinishChargePosition(6, 50, 47),
    ]);

    public static readonly float NormalDamage = 35.0f;
    public static readonly int PlaySecond = 90;
    public static readonly float SkillPowerRate = 2.5f;
    /// <summary>
    /// Over the 90 of PlaySecond this adds up to 8 * 90 = 720, short of SpMax.
    /// </summary>
    public static readonly int SpForSecond = 8;
    public static readonly int SpMax = 1000;
    public static readonly float SpPerHp = 1.0f;
    public static readonly float TroopScale = 1.3f;
    public static readonly float TroopsColumGap = 0.8f;
    /// <summary>
    /// With TroopsRow this makes a grid of 7 * 2 = 14 places.
    /// </summary>
    public static readonly int TroopsColumn = 7;
    public static readonly int TroopsRow = 2;
    public static readonly float TroopsRowGap = 1.0f;
    public static readonly float WallHpMax = 10000.0f;
}
