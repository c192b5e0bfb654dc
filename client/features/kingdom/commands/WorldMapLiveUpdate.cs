using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Switches the player's live presence on the kingdom overview map on or off.</summary>
/// <remarks>Argument 0: true to switch it on.</remarks>
public sealed class WorldMapLiveUpdate : Command
{
    public bool LiveOn => Arguments is [true, ..];

    protected override void OnStart()
    {
        var sent = LiveOn
            ? SendAndWaitWithoutThrobber(new WorldMapLiveOn(), Ok, Cancel, _ => Cancel())
            : SendAndWaitWithoutThrobber(new WorldMapLiveOff(), Ok, Cancel, _ => Cancel());
        if (!sent)
        {
            Cancel();
        }
    }
}
