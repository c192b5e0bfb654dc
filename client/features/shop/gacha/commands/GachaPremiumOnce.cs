/*
 * Sends the paid single premium request through GachaDraw's flow; PremiumOne makes the result
 * offer it again.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.Commands;

/// <summary>Draws a premium single draw.</summary>
public sealed class GachaPremiumOnce : GachaDraw
{
    public override GachaModuleType Kind => GachaModuleType.PremiumOne;

    protected override Packet Request() => new Packets.GachaPremiumOnce();
}
