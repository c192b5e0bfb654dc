using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Reads the player's purchase records again (a restock time has passed); the records come in the snapshot.</summary>
public sealed class RequestVendorProductRecord : Command
{
    protected override void OnStart()
    {
        UiSystem.Required.Open<UI.FastThrobber>();
        OnDestroyed += static _ => UiSystem.Required.Close<UI.FastThrobber>();
        SendAndWaitWithoutThrobber(new UserProductBuyRecordData(), Ok, Cancel, _ => Cancel());
    }
}
