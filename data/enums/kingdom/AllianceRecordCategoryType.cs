/*
 * Names alliance record categories; an unset value reads as Activity.
 */
namespace Varnis.Data;

public enum AllianceRecordCategoryType
{
    Activity = 0,
    Event = 1,
    News = 2,
    Population = 3,
    War = 4,
}
