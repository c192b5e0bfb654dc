/*
 * Numbers quality levels downwards, so a larger number means lower quality and TempLow sits above
 * Low.
 */
namespace Varnis.Data;

public enum QualityLevelType
{
    Highest = 0,
    High = 1,
    TempLow = 2,
    Low = 3,
}
