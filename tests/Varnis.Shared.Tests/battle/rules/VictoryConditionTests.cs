/*
 * Compares two victory rules on the same losses: one weighs the loss rates of both sides and heeds
 * surrenders, the other asks whether the defenders were wiped out. Each case builds a BattleResult
 * per rule from two divisions and their surrender events, then reads both win flags.
 */
using Varnis.Data;
using Varnis.Shared.Battle;
using Varnis.Shared.Tests.Support;
using static Varnis.Shared.Tests.Support.Divisions;

namespace Varnis.Shared.Tests.Battle.Rules;

public sealed class VictoryConditionTests
{
    /// <summary>
    /// With equal loss rates the defender wins, so 10% against 10% is a defence and 10% against 20%
    /// an attack won. A surrender gives the other side its flag on top of the rates, so the two
    /// flags are not opposites: surrenders in phases 3 and 2 make both true. The wipe-out rule
    /// ignores surrenders and needs all defenders dead and some attackers left.
    /// </summary>
    public static TheoryData<long, long, long, long, int, int, bool, bool, bool, bool> Cases => new()
    {
        // Attacker and defender start counts and losses (all dead, power 1 each), surrender phases (0 none),
        // then AttackerIsWin and DefenderIsWin under the loss-rate rule, then under the wipe-out rule.
        { 100, 10, 100, 10, 0, 0, false, true, false, true },
        { 100, 10, 100, 20, 0, 0, true, false, false, true },
        { 100, 30, 100, 20, 0, 0, false, true, false, true },
        { 100, 100, 100, 100, 0, 0, false, true, false, true },
        { 100, 50, 100, 100, 0, 0, true, false, true, false },
        { 100, 100, 100, 50, 0, 0, false, true, false, true },
        { 100, 10, 100, 10, 0, 2, true, false, false, true },
        { 100, 10, 100, 10, 3, 2, true, true, false, true },
        { 100, 10, 100, 100, 2, 0, true, true, true, false },
        { 100, 100, 100, 100, 0, 1, true, false, false, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void WinnerByRule(
        long attackerCount,
        long attackerLoss,
        long defenderCount,
        long defenderLoss,
        int attackerSurrenders,
        int defenderSurrenders,
        bool lossRateAttacker,
        bool lossRateDefender,
        bool destroyedAttacker,
        bool destroyedDefender)
    {
        var lossRate = Result(new VictoryConditionFromLossRate());
        var destroyed = Result(new VictoryConditionFromCompletelyDestroyed());

        Assert.Equal((lossRateAttacker, lossRateDefender), (lossRate.AttackerIsWin, lossRate.DefenderIsWin));
        Assert.Equal((destroyedAttacker, destroyedDefender), (destroyed.AttackerIsWin, destroyed.DefenderIsWin));

        BattleResult Result(IVictoryCondition condition)
        {
            var result = new BattleResult(condition, []);
            result.AddAttackerDivision(Lost(1, attackerCount, attackerLoss));
            result.AddDefenderDivision(Lost(2, defenderCount, defenderLoss));
            result.SetRemarkableEvents(Surrender(attackerSurrenders), Surrender(defenderSurrenders));
            return result;
        }
    }

    private static DivisionData Lost(long id, long count, long loss)
    {
        // Loss and death counts are set to the same number, so nobody is wounded and the loss rate
        // is simply loss / count.
        var status = Status(Rows.Troop(id, TroopType.InfantryLight, power: 1), count, id);
        status.NewLossCount = loss;
        status.NewDeathCount = loss;
        return NewDivision(id, FixedOptions.None, status);
    }

    private static Dictionary<int, RemarkableBattleEventType> Surrender(int phase)
    {
        var events = new Dictionary<int, RemarkableBattleEventType> { [1] = RemarkableBattleEventType.None };
        if (phase > 0)
        {
            // The indexer replaces the entry for phase 1 where Add would throw on the existing
            // key. Surrender is combined with another flag, so the rule must test for the bit and
            // not for equality.
            events[phase] = RemarkableBattleEventType.Surrender | RemarkableBattleEventType.ShieldBroken;
        }

        return events;
    }
}
