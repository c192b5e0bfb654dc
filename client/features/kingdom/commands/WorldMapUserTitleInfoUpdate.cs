using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Asks for the kingdom overview map's title list; the reply handling applies what comes back.</summary>
public sealed class WorldMapUserTitleInfoUpdate : Command
{
    protected override void OnStart()
    {
        if (!SendAndWaitWithoutThrobber(new WorldMapUserTitleInformation(), Ok, Cancel, _ => Cancel()))
        {
            Cancel();
        }
    }
}
