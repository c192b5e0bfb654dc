/*
 * Names operator tool categories, with None as the default.
 */
namespace Varnis.Data;

public enum OpToolCategoryType
{
    None = 0,
    Admin = 1,
    CS = 2,
    QA = 3,
    Service = 4,
}
