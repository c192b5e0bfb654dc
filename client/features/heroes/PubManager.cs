using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The pub records of the client. Nothing removes its objects; each second it announces a step that has become due.</summary>
public sealed class PubManager() : RecordManager<PubDataRecord, Pub>(announcesRemovals: false)
{
    /// <summary>Announces once each due step of the local player's pubs.</summary>
    public override void OnTick() => DueRewards.AnnounceNew(All, static pub => pub.Record.UserInstanceId == My.UserInstanceId, static pub => pub.IrregularRewardCenter, GameStateHelper.FinishPub);

    protected override long KeyOf(PubDataRecord record) => record.InstanceId;

    protected override long OwnerOf(PubDataRecord record) => record.UserInstanceId;

    protected override Pub Create(PubDataRecord record, IReporter? reporter) => new(record, reporter);
}
