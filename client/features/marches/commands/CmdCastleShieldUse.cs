namespace Varnis.Client;

/// <summary>Raises the castle's shield with a shield item and tells that the item was used.</summary>
/// <remarks>Argument 0: the shield item; argument 1: the scene object the use started from.</remarks>
public sealed class CmdCastleShieldUse : Command
{
    public Stackable? Item => Arguments is [Stackable item, ..] ? item : null;

    protected override void OnStart()
    {
        if (Item is not { } item)
        {
            Logger.WriteExceptionLine("NO SHIELD ITEM.");
            Cancel();
            return;
        }

        if (!SendAndWait(new Packets.CastleShield { StackableInstanceId = item.Record.InstanceId }))
        {
            Cancel();
            return;
        }

        ItemUseNotice.Show(item.Title, 1);
    }
}
