/*
 * Names mail categories; None is zero, so an unset mail has no category.
 */
namespace Varnis.Data;

public enum MailCategoryType
{
    None = 0,
    Alliance = 1,
    System = 2,
    War = 3,
    Report = 4,
}
