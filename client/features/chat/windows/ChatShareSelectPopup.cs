using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The channel choice of every share: the share command has left what to do for the kingdom and for the alliance
/// in the parameter slots, and the choice runs when the popup shuts; closing it without a choice stops the command.
/// A mail share waits 30 s after the last share of any kind, counted down over the dimmed buttons.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class ChatShareSelectPopup : MainUiBehaviour
{
    public const string KingdomButton = "sys_select_kingdom_btn";
    public const string AllianceButton = "sys_select_alliance_btn";
    public const string NotAllianceMember = "sys_not_alliance_member";
    public const string DimBack = "sys_dim_back_img";
    public const string CoolTimeText = "sys_cool_time_txt";
    public const string Kingdom = "Kingdom";
    public const string Alliance = "Alliance";

    public static readonly TimeSpan CoolTime = TimeSpan.FromSeconds(30);

    private string _channel = string.Empty;

    /// <summary>The channel of the last button; empty until one is pressed.</summary>
    public string Channel => _channel;

    /// <summary>The countdown's text: seconds and hundredths, two digits each ("07:45").</summary>
    public static string CoolTimeString(TimeSpan remaining) =>
        remaining.Seconds.ToString("D2", CultureInfo.InvariantCulture) + ":" + (remaining.Milliseconds / 10).ToString("D2", CultureInfo.InvariantCulture);

    protected override void OnInitialize()
    {
        AddClosingButtonClickHandler(KingdomButton, () => Choose(Kingdom));
        AddClosingButtonClickHandler(AllianceButton, () => Choose(Alliance));
        OnActivated += () =>
        {
            SetActive(NotAllianceMember, ParameterCenter.MyAlliance is null);
            _channel = string.Empty;
            DrawCoolTime();
            return true;
        };
        OnDraw += DrawCoolTime;
        OnShutdown += RunChoice;
    }

    private void Choose(string channel)
    {
        _channel = channel;
        GameStateHelper.ShareCoolStartTime = TimeHelper.UtcNow;
    }

    private void DrawCoolTime()
    {
        var remaining = GameStateHelper.ShareCoolStartTime + CoolTime - TimeHelper.UtcNow;
        var cooling = UiParameterContainer.UseCoolTime && remaining > TimeSpan.Zero;
        SetActive(DimBack, cooling);
        if (cooling)
        {
            SetLabelText(CoolTimeText, CoolTimeString(remaining));
        }
    }

    private void RunChoice()
    {
        var channel = _channel;
        _channel = string.Empty;
        switch (channel)
        {
            case Alliance:
                UiParameterContainer.ShareOnAllianceCallback?.Invoke();
                break;
            case Kingdom:
                UiParameterContainer.ShareOnKingdomCallback?.Invoke();
                break;
            default:
                StopCommand();
                break;
        }
    }
}
