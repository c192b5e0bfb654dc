namespace Varnis.Client;

/// <summary>Moves the player's castle to a random free tile with a move item.</summary>
/// <remarks>Argument 0: the castle; argument 1: the move item.</remarks>
public sealed class RandomMoveCastle : Command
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

        if (!SendAndWait(new Packets.CastleRandomMigration { StackableInstanceId = item.Record.InstanceId }))
        {
            Cancel();
        }
    }
}
