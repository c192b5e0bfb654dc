/*
 * Gives CheatTacticsAnswer the castle to look for and the change to make, either on the sender's
 * state or on another castle's record.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>Ends a castle's hiding from scouts at once.</summary>
internal sealed class CheatCastleScoutPreventExpirationAnswer : CheatTacticsAnswer<CheatCastleScoutPreventExpiration>
{
    protected override CheatTacticsType Type => CheatTacticsType.CheatCastleScoutPreventExpiration;

    protected override long CastleInstanceId(CheatCastleScoutPreventExpiration request) => request.CastleInstanceId;

    /// <summary>
    /// Used for the sender's own castle; the shield flag is false, so a running shield is left
    /// alone.
    /// </summary>
    protected override void Apply(SamplePlayer player) => player.CastleState.EndProtections(shield: false, veil: true);

    protected override void Apply(CastleDataRecord castle, AnswerContext context) => castle.ReconnaissanceAvoidExpireTime = default;
}
