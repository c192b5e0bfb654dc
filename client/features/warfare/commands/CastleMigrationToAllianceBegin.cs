namespace Varnis.Client;

/// <summary>Moves the player's castle beside the alliance leader's with an alliance move item.</summary>
/// <remarks>Argument 0: the player; argument 1: the move item.</remarks>
public sealed class CastleMigrationToAllianceBegin : Command
{
    public Stackable? Item => Arguments is [_, Stackable item, ..] ? item : null;

    protected override void OnStart()
    {
        if (Item is not { } item)
        {
            Logger.WriteExceptionLine("NO MOVE ITEM.");
            Cancel();
            return;
        }

        if (!SendAndWait(new Packets.AllianceCastleMove { StackableInstanceId = item.Record.InstanceId }))
        {
            Cancel();
        }
    }
}
