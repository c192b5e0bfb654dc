/*
 * Sends a player without an alliance on to the search or to founding one. OnInitialize wires both
 * buttons and the window events; Redraw then runs on each update and closes the popup once
 * My.Alliance is filled. The quest mark on the join button follows an indicator that Join confirms
 * and shutdown ends. Closing and shutdown both drop the selection of the stronghold held in
 * UiParameterContainer.
 */
namespace Varnis.Client.UI;

/// <summary>
/// The first alliance window of a player without an alliance: join one or found one. Both need a built hall of
/// alliance; both close the popup either way.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceInitialPopup : MainUiBehaviour
{
    public const string JoinButton = "sys_join_page_button";
    public const string CreateButton = "sys_create_page_button";
    public const string AlreadyRequestedText = "sys_alliance_already_requested";
    public const string QuestEmphasis = "sys_quest_emphasis";
    public const string IndicatorKey = "AllianceInitialPopup";
    public const string HallLockedKey = "$str_ui_can_used_make_hallofalliance";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.AllianceListening = true;
        Listener.AllianceMemberListening = true;
        AddClosingButtonClickHandler(JoinButton, Join);
        AddClosingButtonClickHandler(CreateButton, Create);
        OnActivated += () =>
        {
            // Read on activation only, so an application made or withdrawn while the popup is open
            // does not change this text. Without a user the comparison gives false and the text is
            // hidden.
            SetActive(AlreadyRequestedText, My.User?.AllianceMemberCenter.WaitingJoins.Any() == true);
            return true;
        };
        OnUpdate += Redraw;
        OnClose += () =>
        {
            DeselectStronghold();
            return true;
        };
        OnShutdown += () =>
        {
            DeselectStronghold();
            IndicatorSystem.Required.ShutdownIndicator(IndicatorKey);
        };
    }

    /// <summary>
    /// Locked unless a hall exists and its Locked is false: a missing user or a missing hall counts
    /// as locked too.
    /// </summary>
    private static bool HallLocked => My.User?.BuildingCenter.HallOfAlliance is not { Locked: false };

    private static void DeselectStronghold() => KingdomObjectSelectionHelper.Deselect(UiParameterContainer.Stronghold);

    private void Redraw()
    {
        if (My.Alliance is not null)
        {
            Close();
            return;
        }

        SetActive(QuestEmphasis, IndicatorSystem.Required.IsShowIndicator(IndicatorKey));
    }

    private static void Join()
    {
        if (HallLocked)
        {
            UiSystem.Required.ShowMessage(HallLockedKey);
            return;
        }

        // Confirmed only past the lock check, so a refused click leaves the indicator unconfirmed.
        IndicatorSystem.Required.ConfirmIndicator(IndicatorKey);
        UiSystem.Required.Open<AllianceSearch>();
    }

    private static void Create()
    {
        if (HallLocked)
        {
            UiSystem.Required.ShowMessage(HallLockedKey);
            return;
        }

        UiSystem.Required.Open<AllianceGenerate>();
    }
}
