using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The research records of the kingdom's alliances, one per topic, made at level 0 the first time an alliance's are
/// asked for and kept. To read and change under the world's lock.
/// </summary>
internal sealed class SampleAllianceResearches : IPlayerPart
{
    private readonly Dictionary<long, List<AllianceResearchDataRecord>> _byAlliance = [];

    /// <summary>The alliance's researches in topic order; none for an alliance the kingdom does not hold.</summary>
    public IReadOnlyList<AllianceResearchDataRecord> Of(WorldStore world, long allianceInstanceId)
    {
        if (_byAlliance.TryGetValue(allianceInstanceId, out var held))
        {
            return held;
        }

        if (allianceInstanceId == 0 || world.Map.People.FindAlliance(allianceInstanceId) is null)
        {
            return [];
        }

        var made = AllianceResearchTables.Topics
            .Select(topic => new AllianceResearchDataRecord { InstanceId = world.NextInstanceId(), AllianceInstanceId = allianceInstanceId, DataKey = topic.Key })
            .ToList();
        _byAlliance[allianceInstanceId] = made;
        return made;
    }

    public void Write(MyGameDataReply reply, AnswerContext context) =>
        reply.AllianceResearchDataRecords = [.. Of(context.World, context.Player.Alliance.InstanceId)];

    public AllianceResearchDataRecord? Find(WorldStore world, long allianceInstanceId, long instanceId) =>
        Of(world, allianceInstanceId).FirstOrDefault(r => r.InstanceId == instanceId);
}
