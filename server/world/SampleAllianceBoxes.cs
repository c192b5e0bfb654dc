using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The boxes, presents, box points and receipts of the kingdom's alliances. An alliance's first look gives it two
/// normal boxes, a premium one and a present, made then and open for a day. To read and change under the world's lock.
/// </summary>
internal sealed class SampleAllianceBoxes : IPlayerPart
{
    public const long NormalBoxKey = 700001;
    public const long PremiumBoxKey = 700002;
    public const long FirstBoxLevelKey = 7101;

    private readonly Dictionary<long, Holding> _byAlliance = [];

    /// <summary>One alliance's boxes, presents and points, and every member's receipts of them.</summary>
    public sealed class Holding
    {
        public List<AllianceBoxDataRecord> Boxes { get; } = [];

        public List<AllianceBoxPresentDataRecord> Presents { get; } = [];

        public AllianceBoxPointDataRecord Point { get; init; } = new();

        public List<AllianceBoxReceiveDataRecord> BoxReceipts { get; } = [];

        public List<AllianceBoxPresentReceiveDataRecord> PresentReceipts { get; } = [];
    }

    /// <summary>The alliance's holding; none for an alliance the kingdom does not hold.</summary>
    public Holding? Of(WorldStore world, long allianceInstanceId, DateTime now)
    {
        if (_byAlliance.TryGetValue(allianceInstanceId, out var held))
        {
            return held;
        }

        if (allianceInstanceId == 0 || world.Map.People.FindAlliance(allianceInstanceId) is not { } alliance)
        {
            return null;
        }

        if (alliance.Alliance.AllianceBoxLevelDataKey == 0)
        {
            alliance.Alliance.AllianceBoxLevelDataKey = FirstBoxLevelKey;
        }

        var made = new Holding { Point = new AllianceBoxPointDataRecord { AllianceInstanceId = allianceInstanceId } };
        foreach (var (key, type) in new[] { (NormalBoxKey, AllianceBoxType.Normal), (NormalBoxKey, AllianceBoxType.Normal), (PremiumBoxKey, AllianceBoxType.Premium) })
        {
            made.Boxes.Add(new AllianceBoxDataRecord
            {
                InstanceId = world.NextInstanceId(),
                AllianceInstanceId = allianceInstanceId,
                AllianceBoxType = type,
                DataKey = key,
                CreateTime = now,
                EndTime = now.AddDays(1),
                SenderName = type == AllianceBoxType.Premium ? "Kim" : null,
            });
        }

        made.Presents.Add(new AllianceBoxPresentDataRecord
        {
            InstanceId = world.NextInstanceId(),
            AllianceInstanceId = allianceInstanceId,
            AllianceBoxLevelDataKey = FirstBoxLevelKey,
            CreateTime = now,
            ExpireTime = now.AddDays(1),
        });
        _byAlliance[allianceInstanceId] = made;
        return made;
    }

    /// <summary>The boxes, presents, points and receipts of the player's alliance, made at its first look; none outside an alliance.</summary>
    public void Write(MyGameDataReply reply, AnswerContext context)
    {
        var boxes = Of(context.World, context.Player.Alliance.InstanceId, context.UtcNow);
        reply.AllianceBoxDataRecords = [.. boxes?.Boxes ?? []];
        reply.AllianceBoxPoints = boxes is null ? [] : [boxes.Point];
        reply.AllianceBoxPresentDataRecords = [.. boxes?.Presents ?? []];
        reply.AllianceBoxReceives = [.. boxes?.BoxReceipts ?? []];
        reply.AllianceBoxPresentReceives = [.. boxes?.PresentReceipts ?? []];
    }
}
