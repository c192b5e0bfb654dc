/*
 * Selects a barter stand by enum, which travels as its member's name.
 */
using Varnis.Data;

namespace Varnis.Packets;

public sealed class BarterStockRecordData : Packet
{
    public BarterStandType Stand { get; set; }
}
