using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.Commands;

/// <summary>Claims the pick-up reward box; on success <see cref="Found"/> is the box's reward that the reply brought.</summary>
public sealed class GachaPickUpReward : Command
{
    public const string FailedKey = "$str_ui_common_request_failed";

    private RewardsBrought? _rewards;

    public Reward? Found { get; private set; }

    protected override void OnStart()
    {
        _rewards = new RewardsBrought(RewardReasonType.GachaPickUpPoint);
        SendAndWait(new GachaPickUpPointReward(), Succeeded, Failed, _ => Cancel());
    }

    private void Succeeded()
    {
        Found = _rewards?.Newest();
        Ok();
    }

    private void Failed()
    {
        UiSystem.Required.ShowMessage(FailedKey);
        Cancel();
    }
}
