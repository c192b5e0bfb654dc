using Varnis.Data;
using Varnis.Packets;

namespace Varnis.StandInServer.Answers;

/// <summary>The castle moved with a random move item to a free tile the world picks.</summary>
internal sealed class CastleRandomMigrationAnswer : Answer<CastleRandomMigration>
{
    protected override Packet Reply(CastleRandomMigration request, AnswerContext context) =>
        CastleRelocation.RandomPlace(context) is { } anchor
            ? CastleRelocation.WithItem(context, request.StackableInstanceId, StackableEffecType.RandomMoveCastle, anchor)
            : AnswerContext.Refusal(RefusalCodes.OccupiedTile);
}
