using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The castle moved to a chosen tile for the move item's gold price.</summary>
internal sealed class CastleMigrationImmediatelyAnswer : Answer<CastleMigrationImmediately>
{
    protected override Packet Reply(CastleMigrationImmediately request, AnswerContext context) =>
        CastleRelocation.ForGold(context, request.TargetHex);
}
