using Varnis.Data;

namespace Varnis.StandInServer.Answers;

/// <summary>
/// How long the game shows a march's fight from its impact: the combat, for the march's return delay when a hero leads
/// it and for its two leaderless beats otherwise, then the power change, the experience and the result for five
/// seconds more. What the world does at the fight's end waits for it, as the game cuts the fight short otherwise.
/// </summary>
internal static class FightShowing
{
    private static readonly TimeSpan LeaderlessCombatTime = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan ShownAfterCombat = TimeSpan.FromSeconds(5);

    /// <summary>When the game has shown the march's fight that began at this impact.</summary>
    public static DateTime ShownUntil(SampleMarch march, DateTime impact) =>
        impact + (march.LeaderHeroDataKey != 0 ? TempBalanceData.SquadAfterBattleReturnDelayTime : LeaderlessCombatTime) + ShownAfterCombat;

    /// <summary>
    /// When the march's way home starts after the fight: the game holds a returning march at its target for the return
    /// delay from that start and finishes the fight as the march moves, so the wait ends as the fight has been shown.
    /// </summary>
    public static DateTime ReturnStart(SampleMarch march, DateTime impact) => ShownUntil(march, impact) - TempBalanceData.SquadAfterBattleReturnDelayTime;
}
