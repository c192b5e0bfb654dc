using Varnis.Data;

namespace Varnis.StandInServer.Answers;

/// <summary>The points a job's cost is paid in: gold, and the four resources by point key and kind.</summary>
internal static class LevelUpCost
{
    public const long GoldKey = 10000;

    public static readonly (long Key, ResourceType Type)[] Resources =
    [
        (10001, ResourceType.Food),
        (10002, ResourceType.Wood),
        (10003, ResourceType.Iron),
        (10004, ResourceType.Stone),
    ];
}
