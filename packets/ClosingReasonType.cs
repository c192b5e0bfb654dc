/*
 * Reason given for a closing; its one value, zero, is also the default.
 */
namespace Varnis.Packets;

public enum ClosingReasonType
{
    Normal = 0,
}
