using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client;

/// <summary>
/// Redeems a gift code as the player typed it, behind the waiting message; the reward the reply brought is shown,
/// a refusal tells its reason.
/// </summary>
/// <remarks>Arguments: 0 the code.</remarks>
public sealed class CouponUse : Command
{
    public const string WaitingKey = "$str_coupon_receiving";
    public const string OtherReasonKey = "$str_coupon_reason_00";

    private CashShopRewards? _rewards;

    public string? Code => Arguments is [string code, ..] ? code : null;

    public static string ReasonKey(RetryReasonType reason) => reason switch
    {
        RetryReasonType.AlreadyUsed => "$str_coupon_reason_01",
        RetryReasonType.Expired => "$str_coupon_reason_02",
        RetryReasonType.NotExist => "$str_coupon_reason_03",
        RetryReasonType.OverLimit => "$str_coupon_reason_04",
        _ => OtherReasonKey,
    };

    protected override void OnStart()
    {
        if (string.IsNullOrWhiteSpace(Code))
        {
            Cancel();
            return;
        }

        OnDestroyed += static _ => ClientWindows.Current.CloseWaitingMessage();
        OnOk += _ => ShowReward();
        ClientWindows.Current.ShowWaitingMessage(WaitingKey);

        // Only a reward this reply brought is shown, never one held from an earlier code.
        _rewards = CashShopRewards.BeforeRequest();
        SendAndWait(
            new Packets.CouponUse { Code = Code },
            Ok,
            CancelWithFailMessage,
            reason =>
            {
                ClientWindows.Current.ShowMessage(ReasonKey(reason));
                Cancel();
            });
    }

    private void ShowReward()
    {
        if (_rewards?.Last(RewardReasonType.Coupon) is not { } reward)
        {
            return;
        }

        UiParameterContainer.Reward = reward;
        UiSystem.Required.Open<UI.RewardCommonPopup2>();
    }
}
