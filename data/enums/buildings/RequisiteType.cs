/*
 * Tells how requirements combine: none, OR or AND, with None as default.
 */
namespace Varnis.Data;

public enum RequisiteType
{
    None = 0,
    OR = 1,
    AND = 2,
}
