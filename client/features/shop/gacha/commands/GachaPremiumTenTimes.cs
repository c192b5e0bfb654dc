/*
 * Sends the paid ten-draw premium request through GachaDraw's flow; PremiumTen makes the result
 * offer it again.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.Commands;

/// <summary>Draws ten premium draws.</summary>
public sealed class GachaPremiumTenTimes : GachaDraw
{
    public override GachaModuleType Kind => GachaModuleType.PremiumTen;

    protected override Packet Request() => new Packets.GachaPremiumTenTimes();
}
