using System.Globalization;
using System.Numerics;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The popup of a rescue camp a secret operation placed on the map: where it stands, what the visit costs, how long a
/// scout march takes there, how long the mission has left and what it gives; its button starts the rescue. The camp
/// as it stood when the popup opened travels with the rescue, so a changed camp is refused.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class RescueCampPopup : KingdomUiBehaviour
{
    public const string RescueButton = "sys_rescue_btn";
    public const string XText = "sys_x_position_txt";
    public const string YText = "sys_y_position_txt";
    public const string CostText = "sys_action_point_cost_txt";
    public const string MoveTimeText = "sys_move_time_txt";
    public const string RescueTimeText = "sys_rescue_time_txt";
    public const string RewardList = "sys_reward_list";

    private long _beforeTargetInstanceId;
    private Hex _beforeHex;
    private DateTime _expireTime;

    /// <summary>The scout march's time over the line distance, days kept; empty for a speed of 0 or less.</summary>
    public static string TravelText(float lineDistance, double scoutSpeed)
    {
        if (scoutSpeed <= 0 || double.IsNaN(scoutSpeed))
        {
            return string.Empty;
        }

        var minutes = lineDistance / scoutSpeed;
        return double.IsFinite(minutes) && minutes < TimeSpan.MaxValue.TotalMinutes ? SecretOperationCountdown.Text(TimeSpan.FromMinutes(minutes)) : string.Empty;
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyCastleRequired = true;
        ParameterCenter.MyUserRequired = true;
        Listener.SecretOperationMissionListening = true;
        Listener.TreasureListening = true;
        Ticking = true;
        AddClosingButtonClickHandler(RescueButton, Rescue);
        AddButtonClickHandler("close_button", Close);
        OnActivated += () =>
        {
            if (UiParameterContainer.Treasure is { } camp)
            {
                _beforeTargetInstanceId = camp.Record.InstanceId;
                _beforeHex = camp.Hex;
            }

            return true;
        };
        OnUpdate += Redraw;
        OnTick += Tick;
        OnShutdown += () => KingdomObjectSelectionHelper.Deselect(UiParameterContainer.Treasure);
    }

    private static Treasure? Camp => UiParameterContainer.Treasure;

    private void Redraw()
    {
        if (Camp is not { SecretOperationMissionCenter.SecretOperationMission: { } mission } camp)
        {
            Close();
            return;
        }

        _expireTime = ServerTime.AsUtc(mission.Record.ExpireTime);
        var tile = new Vector2(camp.Hex.X, camp.Hex.Y);
        SetLabelPlainText(XText, UiHelper.Convert2dUiFormat_Position_X(tile));
        SetLabelPlainText(YText, UiHelper.Convert2dUiFormat_Position_Y(tile));
        SetLabelPlainText(CostText, camp.SecretOperationMissionCenter.ActionPointCost.ToString(CultureInfo.CurrentCulture));
        var castle = ParameterCenter.MyCastle?.Hex ?? Hex.NaN;
        SetLabelPlainText(MoveTimeText, castle == Hex.NaN ? string.Empty
            : TravelText(Hex.GetLineDistance(castle, camp.Record.Hex), My.User?.OptionValueCenter.BaseScoutMoveSpeed ?? 0));
        List.Clear<SecretOperationRewardItem>(RewardList);
        foreach (var (data, quantity) in mission.RewardDatas)
        {
            List.Add<SecretOperationRewardItem>(RewardList, row =>
            {
                row.RewardRandomData = data;
                row.Quantity = quantity;
            })?.Open();
        }
    }

    private void Tick()
    {
        var left = _expireTime - TimeHelper.UtcNow;
        if (left > TimeSpan.Zero)
        {
            SetLabelPlainText(RescueTimeText, SecretOperationCountdown.Text(left));
            return;
        }

        Close();
    }

    private void Rescue()
    {
        if (Camp?.SecretOperationMissionCenter.SecretOperationMission is { } mission && My.User is { } me)
        {
            PlayCommand<SecretOperationRescueCampStart>(null, null, mission, me, _beforeTargetInstanceId, _beforeHex);
        }
    }
}
