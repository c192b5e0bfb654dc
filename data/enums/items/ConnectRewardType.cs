/*
 * Separates the first day's connection reward from that of other days.
 */
namespace Varnis.Data;

public enum ConnectRewardType
{
    FirstDay = 0,
    OtherDay = 1,
}
