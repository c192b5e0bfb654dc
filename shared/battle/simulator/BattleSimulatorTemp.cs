/*
 * Sets Result's round count and its keys into the order tables.
 */
namespace Varnis.Shared.BattleSimulator;

public static class BattleSimulatorTemp
{
    public const int AttackCount = 2;
    public const string AttackOrderType = "기본";
    public const string TargetOrderNormal = "기본";
}
