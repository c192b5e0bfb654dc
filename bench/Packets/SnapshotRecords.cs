using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Bench.Packets;

/// <summary>
/// The record arrays of the benchmark's reply as a plain holder for MessagePack: the reply itself
/// has a field of the abstract packet type, which an attribute-free resolver cannot build.
/// </summary>
public sealed class SnapshotRecords
{
    public UserDataRecord[] UserDataRecords { get; set; } = [];

    public CastleDataRecord[] CastleDataRecords { get; set; } = [];

    public BuildingDataRecord[] BuildingDataRecord { get; set; } = [];

    public HeroSquadDataRecord[] SquadDataRecords { get; set; } = [];

    public TroopDataRecord[] TroopDataRecords { get; set; } = [];

    public StackableDataRecord[] StackableDataRecords { get; set; } = [];

    public HeroDataRecord[] HeroDataRecords { get; set; } = [];

    public BuffDataRecord[] BuffDataRecords { get; set; } = [];

    public MailDataRecord[] MailDataRecords { get; set; } = [];

    public BattleDataRecord[] BattleDataRecords { get; set; } = [];

    public static SnapshotRecords Of(MyGameDataReply reply) => new()
    {
        UserDataRecords = reply.UserDataRecords,
        CastleDataRecords = reply.CastleDataRecords,
        BuildingDataRecord = reply.BuildingDataRecord,
        SquadDataRecords = reply.SquadDataRecords,
        TroopDataRecords = reply.TroopDataRecords,
        StackableDataRecords = reply.StackableDataRecords,
        HeroDataRecords = reply.HeroDataRecords,
        BuffDataRecords = reply.BuffDataRecords,
        MailDataRecords = reply.MailDataRecords,
        BattleDataRecords = reply.BattleDataRecords,
    };
}
