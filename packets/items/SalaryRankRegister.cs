/*
 * Adds no fields, so no rank or salary figure is given.
 */
namespace Varnis.Packets;

public sealed class SalaryRankRegister : Packet
{
}
