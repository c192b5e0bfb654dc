/*
 * Names the research categories; Develop is zero and so the default.
 */
namespace Varnis.Data;

public enum ResearchCategoryType
{
    Develop = 0,
    Resources = 1,
    Defense = 2,
    Battle = 3,
}
