using Varnis.Data;

namespace Varnis.Client.Commands;

/// <summary>Collects one premium alliance box; its reward's results are left in the results slot.</summary>
/// <remarks>Argument 0: the box's instance id (64-bit).</remarks>
public sealed class AllianceBoxPremiumGet : AllianceBoxCommand
{
    private long _requestAllianceBoxInstanceId;

    public long AllianceBoxInstanceId => _requestAllianceBoxInstanceId;

    protected override void OnStart()
    {
        if (Arguments is not [long id, ..])
        {
            Logger.WriteWarningLine("NO BOX INSTANCE ID.");
            Cancel();
            return;
        }

        _requestAllianceBoxInstanceId = id;
        ClearResults();
        Request(new Packets.AllianceBoxPremiumReceive { AllianceBoxInstanceId = id }, () =>
        {
            Show(Rewards(RewardReasonType.AllianceBoxRewardPremium, [id]).Take(1));
            Ok();
        });
    }
}
