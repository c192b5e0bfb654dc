/*
 * Plugs into CheatTacticsAnswer, whose Reply checks developer mode, finds the castle, calls one of
 * the Apply overloads and notes the record.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>Takes a castle's shield down at once.</summary>
internal sealed class CheatCastleShieldExpirationAnswer : CheatTacticsAnswer<CheatCastleShieldExpiration>
{
    protected override CheatTacticsType Type => CheatTacticsType.CheatCastleShieldExpiration;

    protected override long CastleInstanceId(CheatCastleShieldExpiration request) => request.CastleInstanceId;

    /// <summary>
    /// Only the shield is named for ending, so the castle's hiding from scouts is left alone.
    /// </summary>
    protected override void Apply(SamplePlayer player) => player.CastleState.EndProtections(shield: true, veil: false);

    protected override void Apply(CastleDataRecord castle, AnswerContext context) => castle.ShieldExpireTime = default;
}
