/*
 * Names alliance research categories; Army is zero and so the default.
 */
namespace Varnis.Data;

public enum AllianceResearchCategoryType
{
    Army = 0,
    Development = 1,
    Cooperation = 2,
    Territory = 3,
}
