using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The trade ship records of the client. Nothing removes its objects; each second it announces a reward that has become due.</summary>
public sealed class TradeShipManager() : RecordManager<TradeShipDataRecord, TradeShip>(announcesRemovals: false)
{
    /// <summary>Entering the city publishes every ship again, so that a reward no longer due may be announced anew.</summary>
    public override void Initialize(IReporter? reporter)
    {
        base.Initialize(reporter);
        GameStateHelper.OnSubSceneChanged -= OnSubSceneChanged;
        GameStateHelper.OnSubSceneChanged += OnSubSceneChanged;
    }

    /// <summary>The first ship of that player, or none.</summary>
    public TradeShip? FindByUserInstanceId(long userInstanceId) => FindByUser(userInstanceId);

    /// <summary>Announces once each due reward of the local player's ships.</summary>
    public override void OnTick() => DueRewards.AnnounceNew(All, static ship => ship.Record.UserInstanceId == My.UserInstanceId, static ship => ship.RewardCenter, GameStateHelper.FinishTradeShip);

    protected override long KeyOf(TradeShipDataRecord record) => record.InstanceId;

    private void OnSubSceneChanged(SubScene subScene)
    {
        if (subScene is LobbySubScene)
        {
            foreach (var ship in All)
            {
                ship.Shout();
            }
        }
    }

    protected override long OwnerOf(TradeShipDataRecord record) => record.UserInstanceId;

    protected override TradeShip Create(TradeShipDataRecord record, IReporter? reporter) => new(record, reporter);
}
