/*
 * Initialization declares the parameters and the alliance building listener, binds slots 1 and 2
 * of the focus ring, and registers a redraw that settles which slots are seen. The demolition runs
 * in two steps: the click takes the building's id and asks for confirmation, and only the OK
 * callback plays the sound and sends the packet.
 */
namespace Varnis.Client.UI;

/// <summary>
/// The focus menu of one of the player's alliance's buildings: only the demolition is offered. The rally, scout,
/// garrison, status and information handlers are there for the menus that reuse this one's rules.
/// </summary>
[UiLayer(UiLayers.Object)]
public sealed class FocusMenuAllianceBuilding : KingdomUiBehaviour
{
    public const string DemolishKey = "$str_ui_focus_btn_demolish";
    public const string DemolishWarningKey = "$str_ui_alliance_building_demolish_warning";
    public const string DemolishSound = "audio/sfx/alert/demolish_building";

    protected override void OnInitialize()
    {
        ParameterCenter.BuddyAllianceBuildingRequired = true;
        ParameterCenter.MyUserRequired = true;
        Listener.AllianceBuildingListening = true;
        FocusMenuRing.Bind(this, 1, "$str_ui_common_information", OnInfoButtonClick, closing: true);
        FocusMenuRing.Bind(this, 2, DemolishKey, OnDemolishButtonClick, closing: true);
        AllianceBuildingFocus.Follow(this);
        OnUpdate += Redraw;
    }

    public void OnInfoButtonClick() => UiSystem.Required.ShowContentNotReadyMessage();

    public void OnStatusButtonClick() => UiSystem.Required.ShowContentNotReadyMessage();

    public void OnDemolishButtonClick()
    {
        if (ParameterCenter.BuddyAllianceBuilding is not { } building)
        {
            return;
        }

        // The id is taken at the click, so the confirmation still names this building if the buddy
        // parameter changes or empties while the question is open.
        var id = building.Record.InstanceId;
        UiSystem.Required.ShowOkCancelMessage(DemolishWarningKey, () =>
        {
            PlaySound(DemolishSound);
            Send(new Packets.AllianceBuildingDemolish { InstanceId = id });
        });
    }

    public void OnRallyButtonClick() => AllianceBuildingFocus.Proceed<PopupRallyForAllianceBuilding>(this, closing: false);

    public void OnScoutButtonClick() => AllianceBuildingFocus.Proceed<ScoutConfirmPopupEnemyAllianceBuilding>(this, closing: false);

    public void OnVisitButtonClick() => AllianceBuildingFocus.Station(this);

    /// <summary>
    /// Each update hides slots 1, 3, 4, 5 and 6 again, so slot 1 stays out of sight although it is
    /// bound. To offer another button, take its number out of this list; activating it once
    /// elsewhere would not last past the next update.
    /// </summary>
    private void Redraw()
    {
        foreach (var number in new[] { 1, 3, 4, 5, 6 })
        {
            SetActive(FocusMenuRing.Slot(number), false);
        }

        SetActive(FocusMenuRing.Slot(2), true);
    }
}
