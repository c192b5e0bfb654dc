namespace Varnis.Client;

/// <summary>Collects the produce of the player's resource fields of one resource.</summary>
/// <remarks>Argument 0: the resource field.</remarks>
public sealed class MovableResourceObtain : Command
{
    protected override void OnStart()
    {
        if (Arguments is not [MovableResource field, ..])
        {
            Logger.WriteWarningLine("NO MOVABLE RESOURCE.");
            Cancel();
            return;
        }

        OnOk += _ => GameStateHelper.EndMovableResource(field);
        // A failed collection leaves the field ready to be collected again.
        OnCancel += _ => GameStateHelper.BeginMovableResource([field]);
        SendAndWaitWithoutThrobber(new Packets.ResourceObtain { ResourceType = field.Record.ResourceType });
        GameStateHelper.DoMovableResource(field);
    }
}
