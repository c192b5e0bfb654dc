using Varnis.Data;

namespace Varnis.Client.Commands;

/// <summary>Collects normal alliance boxes; their rewards' results are left in the results slot.</summary>
/// <remarks>Argument 0: the boxes' instance ids (64-bit array).</remarks>
public sealed class AllianceBoxNormalGet : AllianceBoxCommand
{
    private IReadOnlyList<long> _requestAllianceBoxInstanceIds = [];

    public IReadOnlyList<long> AllianceBoxInstanceIds => _requestAllianceBoxInstanceIds;

    protected override void OnStart()
    {
        if (Arguments is not [long[] { Length: > 0 } ids, ..])
        {
            Logger.WriteWarningLine("NO BOX INSTANCE IDS.");
            Cancel();
            return;
        }

        _requestAllianceBoxInstanceIds = ids;
        ClearResults();
        Request(new Packets.AllianceBoxNormalReceive { AllianceBoxInstanceIds = ids }, () =>
        {
            Show(Rewards(RewardReasonType.AllianceBoxRewardNormal, ids));
            Ok();
        });
    }
}
