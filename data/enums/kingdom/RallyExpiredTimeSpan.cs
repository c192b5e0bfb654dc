/*
 * Names rally time limits by index, not duration: Min15 is 6, so the value must be mapped to a
 * time.
 */
namespace Varnis.Data;

public enum RallyExpiredTimeSpan
{
    Sec10 = 0,
    Sec20 = 1,
    Min1 = 2,
    Min2 = 3,
    Min3 = 4,
    Min5 = 5,
    Min15 = 6,
    Min30 = 7,
    Min60 = 8,
}
