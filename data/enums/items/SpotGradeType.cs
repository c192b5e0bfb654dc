/*
 * Numbers spot grades from zero, so each value is its grade minus one: Grade4 is 3.
 */
namespace Varnis.Data;

public enum SpotGradeType
{
    Grade1 = 0,
    Grade2 = 1,
    Grade3 = 2,
    Grade4 = 3,
    Grade5 = 4,
    Grade6 = 5,
}
