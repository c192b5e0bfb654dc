/*
 * Sends the paid ten-draw normal request through GachaDraw's flow; NormalTen makes the result
 * offer it again.
 */
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.Commands;

/// <summary>Draws ten normal draws.</summary>
public sealed class GachaNormalTenTimes : GachaDraw
{
    public override GachaModuleType Kind => GachaModuleType.NormalTen;

    protected override Packet Request() => new Packets.GachaNormalTenTimes();
}
