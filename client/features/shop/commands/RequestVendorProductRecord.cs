using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Reads the player's purchase records again (a restock time has passed); the records come in the snapshot.</summary>
public sealed class RequestVendorProductRecord : Command
{
    protected override void OnStart()
    {
        // A command also runs in hosts without the window registry (the command tests, which record what it tells
        // through ClientWindows): the window step is then skipped.
        UiSystem.Instance?.Open<UI.FastThrobber>();
        OnDestroyed += static _ => UiSystem.Instance?.Close<UI.FastThrobber>();
        SendAndWaitWithoutThrobber(new UserProductBuyRecordData(), Ok, Cancel, _ => Cancel());
    }
}
