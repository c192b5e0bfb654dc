/*
 * Sends the free normal request through GachaDraw's flow; as NormalOne, its result offers the paid
 * single.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.Commands;

/// <summary>Draws a free normal draw.</summary>
public sealed class GachaNormalFree : GachaDraw
{
    public override GachaModuleType Kind => GachaModuleType.NormalOne;

    protected override Packet Request() => new Packets.GachaNormalFree();
}
