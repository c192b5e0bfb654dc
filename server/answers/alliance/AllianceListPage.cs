using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer.Answers;

/// <summary>One page of the kingdom's alliances, with their marks; a page past the end, or before the first, is empty.</summary>
internal static class AllianceListPage
{
    public const int Size = 10;

    public static MyGameDataReply Of(IEnumerable<(AllianceDataRecord Alliance, AllianceMarkDataRecord Mark)> ordered, int index)
    {
        var page = index < 0 ? [] : ordered.Skip(index * Size).Take(Size).ToArray();
        return new MyGameDataReply
        {
            AllianceDataRecords = [.. page.Select(static p => p.Alliance)],
            AllianceMarkDataRecords = [.. page.Select(static p => p.Mark)],
        };
    }

    /// <summary>The kingdom's alliances, strongest first; equals by id.</summary>
    public static IEnumerable<(AllianceDataRecord Alliance, AllianceMarkDataRecord Mark)> ByPower(WorldStore world) =>
        world.Map.People.Alliances.Where(static a => !a.Alliance.Deleted)
            .OrderByDescending(static a => a.Alliance.AlliancePower).ThenBy(static a => a.Alliance.AllianceInstanceId);
}
