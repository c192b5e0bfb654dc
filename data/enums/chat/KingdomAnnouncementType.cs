/*
 * Names kingdom announcement kinds, including three for user titles; None is the default.
 */
namespace Varnis.Data;

public enum KingdomAnnouncementType
{
    None = 0,
    Megaphone = 1,
    System = 2,
    UserTitleObtain = 3,
    UserTitleSteal = 4,
    UserTitleStealRelic = 5,
    Notice = 6,
}
