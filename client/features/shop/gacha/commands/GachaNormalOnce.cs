/*
 * Sends the paid single normal request through GachaDraw's flow; NormalOne makes the result offer
 * it again.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.Commands;

/// <summary>Draws a normal single draw.</summary>
public sealed class GachaNormalOnce : GachaDraw
{
    public override GachaModuleType Kind => GachaModuleType.NormalOne;

    protected override Packet Request() => new Packets.GachaNormalOnce();
}
