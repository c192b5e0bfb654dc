using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The castle moved to a chosen tile with a held move item.</summary>
internal sealed class CastleMigrationAnswer : Answer<CastleMigration>
{
    protected override Packet Reply(CastleMigration request, AnswerContext context) =>
        CastleRelocation.WithItem(context, request.StackableInstanceId, StackableEffecType.MoveCastle, request.TargetHex);
}
