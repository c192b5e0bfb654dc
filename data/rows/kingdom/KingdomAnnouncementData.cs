/*
 * Announcement row: nullable text with a category, type and priority, held as plain values.
 */
namespace Varnis.Data;

public sealed class KingdomAnnouncementData : BaseData
{
    public KingdomAnnouncementCategoryType Category { get; set; }
    public string? Content { get; set; }
    public int Priority { get; set; }
    public KingdomAnnouncementType Type { get; set; }
}
