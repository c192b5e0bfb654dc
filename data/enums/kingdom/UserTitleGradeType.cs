/*
 * Names user title grades, with None as the default for no grade.
 */
namespace Varnis.Data;

public enum UserTitleGradeType
{
    None = 0,
    Antique = 1,
    Artisan = 2,
    Relic = 3,
}
