/*
 * Supplies the castle id and the two ways to end the penalty; CheatTacticsAnswer finds the castle
 * and picks the overload.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>Ends a castle's shield penalty at once.</summary>
internal sealed class CheatCastlePenaltyTimeResetAnswer : CheatTacticsAnswer<CheatCastlePenaltyTimeReset>
{
    protected override CheatTacticsType Type => CheatTacticsType.CheatCastlePenaltyTimeReset;

    protected override long CastleInstanceId(CheatCastlePenaltyTimeReset request) => request.CastleInstanceId;

    protected override void Apply(SamplePlayer player) => player.CastleState.EndShieldPenalty();

    /// <summary>
    /// Used for a castle other than the sender's own, whose record is written directly and not
    /// through CastleState.
    /// </summary>
    protected override void Apply(CastleDataRecord castle, AnswerContext context) => castle.ShieldPenaltyEndTime = default;
}
