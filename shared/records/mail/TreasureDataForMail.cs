/*
 * Carries a treasure's key and its resources for a mail; the list starts empty.
 */
namespace Varnis.Shared.DataRecords;

public sealed class TreasureDataForMail
{
    public long DataKey { get; set; }
    public ResourceDataForMail[] ResourceData { get; set; } = [];
}
