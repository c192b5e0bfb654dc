namespace Varnis.Client.UI;

/// <summary>
/// The focus menu of a castle of the player's alliance: profile and resource help. It closes when the castle moves and
/// turns into the enemy menu when its owner is no longer in the player's alliance.
/// </summary>
[UiLayer(UiLayers.Object)]
public sealed class FocusMenuAllyCastle : CastleFocusMenu
{
    public const string NotJoinedLine = "Not Joined Alliance";
    public const string NoAuctionHouseKey = "$str_ui_toast_no_my_auction_house";
    public const string NoTargetKey = "$str_ui_toast_no_target";

    protected override int SlotCount => 3;

    protected override void BindButtons()
    {
        FocusMenuRing.Bind(this, 1, "$str_ui_focus_btn_profile", OnClick_Info, closing: true);
        FocusMenuRing.Bind(this, 3, "$str_ui_focus_btn_support_resources", OnHelpResourceButtonClick, closing: true);
    }

    protected override bool Fits(Castle castle) => SameAlliance(castle);

    protected override void OpenOtherMenu() => UiSystem.Required.Open<FocusMenuEnemyCastle>(Buddy);

    /// <summary>The castle's owner is in an alliance, and it is the player's.</summary>
    public static bool SameAlliance(Castle castle) =>
        castle?.UserCenter.Active?.Record.AllianceInstanceId is > 0 and var alliance && alliance == My.User?.Record.AllianceInstanceId;

    public void OnHelpResourceButtonClick()
    {
        if (My.User?.Record.AllianceInstanceId is not > 0)
        {
            Logger.WriteWarningLine(NotJoinedLine);
        }
        else if ((My.User.BuildingCenter.AuctionHouse?.Record.Level ?? 0) < 1)
        {
            UiSystem.Required.ShowMessage(NoAuctionHouseKey);
        }
        else if (ParameterCenter.Castle is { TeamType: TeamType.Ally })
        {
            UiSystem.Required.Open<TransportPopup>();
        }
        else
        {
            UiSystem.Required.ShowMessage(NoTargetKey);
        }
    }
}
