using Varnis.Client;
using Varnis.Packets;

namespace Varnis.Integration.Tests.Support;

/// <summary>A command that sends the one request it is given and takes its reply as the game takes any.</summary>
internal sealed class OneRequest : Command
{
    protected override void OnStart()
    {
        if (Arguments is [Packet packet, ..])
        {
            SendAndWait(packet, Ok, Cancel, _ => Cancel());
        }
        else
        {
            Cancel();
        }
    }
}
