using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The rewards of donating to alliance research, as one research sees them.</summary>
public sealed class AlliancResearchRewardCenter(AllianceResearch owner, IReporter? reporter)
{
    private readonly Logging _logger = new(string.Format("{0}:{1}", owner.Record.AllianceInstanceId, nameof(AlliancResearchRewardCenter)), reporter);
    private long _previousQuantity;

    /// <summary>The handlers of <see cref="OnPlayDonationAnimation"/>, to read or to replace as a whole.</summary>
    public Action<Reward>? DonationAnimation { get; set; }

    /// <summary>The hook for a donation animation; nothing listens yet.</summary>
    public event Action<Reward>? OnPlayDonationAnimation
    {
        add => DonationAnimation += value;
        remove => DonationAnimation -= value;
    }

    /// <summary>The last donation reward the client holds, for any research.</summary>
    public Reward? Active =>
        GameManager.Required.Managers.RewardManager.All.LastOrDefault(static reward => reward.Record.Reason == RewardReasonType.AllianceResearchDonation);

    /// <summary>What the last donation added; 0 when it was already counted or there is none.</summary>
    public long LastestAcquireQuantity
    {
        get
        {
            if (Active?.Record.Results is not [var first, ..])
            {
                return 0;
            }

            if (first.PreviousQuantity == _previousQuantity && _previousQuantity != 0)
            {
                return 0;
            }

            _previousQuantity = first.PreviousQuantity;
            return first.Quantity - first.PreviousQuantity;
        }
    }

    public void PlayDonationAnimation(Reward reward)
    {
        _logger.WriteDebugLine("DONATION REWARD {0}", reward.Record.InstanceId);
        DonationAnimation?.Invoke(reward);
    }
}
