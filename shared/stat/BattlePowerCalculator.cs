/*
 * Gives a battle power of 0 on every call, taking no input.
 */
namespace Varnis.Shared.Stat;

public static class BattlePowerCalculator
{
    public static long GetBattlePower() => 0;
}
