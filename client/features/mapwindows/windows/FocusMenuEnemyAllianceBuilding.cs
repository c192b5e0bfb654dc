/*
 * Initialization shows the three ring areas and slot 1, hides slot 6 and binds slots 1 to 5, while
 * an update handler keeps slots 2 to 5 hidden. Scout and rally hand over to the shared alliance
 * building rules, and the attack goes through the shield rule, which receives the remaining work
 * as a callback.
 */
namespace Varnis.Client.UI;

/// <summary>
/// The focus menu of another alliance's building. Five buttons are labelled and bound, but only the information
/// button is shown: the others wait for the alliance war to offer them.
/// </summary>
[UiLayer(UiLayers.Object)]
public sealed class FocusMenuEnemyAllianceBuilding : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
        ParameterCenter.BuddyAllianceBuildingRequired = true;
        ParameterCenter.MyUserRequired = true;
        Listener.AllianceBuildingListening = true;
        for (var area = 1; area <= 3; area++)
        {
            SetActive(FocusMenuRing.Area(area), true);
        }

        SetActive(FocusMenuRing.Slot(1), true);
        SetActive(FocusMenuRing.Slot(6), false);
        FocusMenuRing.Bind(this, 1, "$str_ui_common_information", OnButton1Click, closing: true);
        // Slots 2 to 4 bind without closing because their handlers see to it: scout and rally pass
        // closing to Proceed, and the attack calls Close in its callback. Slots 1 and 5 leave the
        // closing to the binding.
        FocusMenuRing.Bind(this, 2, "$str_common_action_scout", OnButton2Click, closing: false);
        FocusMenuRing.Bind(this, 3, "$str_ui_focus_btn_rally", OnButton3Click, closing: false);
        FocusMenuRing.Bind(this, 4, "$str_ui_focus_btn_attack", OnButton4Click, closing: false);
        FocusMenuRing.Bind(this, 5, "$str_ui_focus_btn_status", OnButton5Click, closing: true);
        AllianceBuildingFocus.Follow(this);
        OnUpdate += () =>
        {
            // This repeats on each update, so a slot from 2 to 5 activated only at initialization
            // would be hidden again.
            for (var number = 2; number <= 5; number++)
            {
                SetActive(FocusMenuRing.Slot(number), false);
            }
        };
    }

    public void OnButton1Click() => UiSystem.Required.ShowContentNotReadyMessage();

    public void OnButton2Click() => AllianceBuildingFocus.Proceed<ScoutConfirmPopupEnemyAllianceBuilding>(this, closing: true);

    public void OnButton3Click() => AllianceBuildingFocus.Proceed<PopupRallyForAllianceBuilding>(this, closing: true);

    /// <summary>
    /// The attack's flags go into the shared parameter container before Close, the penalty flag
    /// carrying the value the shield rule passes to the callback.
    /// </summary>
    public void OnButton4Click() => FocusMenuShieldRule.Apply(this, null, string.Empty, closeAfterNotice: true, penaltyWarning =>
    {
        UiParameterContainer.AttackPreparePresetInit = true;
        UiParameterContainer.ShowCastleShieldPenaltyPopup = penaltyWarning;
        Close();
    });

    public void OnButton5Click() => UiSystem.Required.ShowContentNotReadyMessage();
}
