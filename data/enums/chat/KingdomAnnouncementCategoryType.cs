/*
 * Groups kingdom announcements as general or system, with None as the default.
 */
namespace Varnis.Data;

public enum KingdomAnnouncementCategoryType
{
    None = 0,
    General = 1,
    System = 2,
}
