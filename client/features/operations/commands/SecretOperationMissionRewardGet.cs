using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Claims the reward of a cleared secret operation; any refusal tells the player once.</summary>
/// <remarks>Argument 0: the mission.</remarks>
public sealed class SecretOperationMissionRewardGet : SecretOperationRequest
{
    public SecretOperationMission? SecretOperationMission => Arguments is [SecretOperationMission mission, ..] ? mission : null;

    // The window has hidden the row already; the player must learn why it comes back.
    protected override bool TellsFailure => true;

    protected override Packet? Request() =>
        SecretOperationMission is { } mission ? new SecretOperationMissionClearReward { SecretOperationMissionInstanceId = mission.Record.InstanceId } : null;
}
