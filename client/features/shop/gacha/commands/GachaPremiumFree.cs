/*
 * Sends the free premium request through GachaDraw's flow; as PremiumOne, its result offers the
 * paid single.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.Commands;

/// <summary>Draws the day's free premium draw.</summary>
public sealed class GachaPremiumFree : GachaDraw
{
    public override GachaModuleType Kind => GachaModuleType.PremiumOne;

    protected override Packet Request() => new Packets.GachaPremiumFree();
}
