namespace Varnis.Client.UI;

/// <summary>
/// The focus menu of the altar of blood: information, the garrison (while the alliance's stationing event runs),
/// participation (when the player may not march on it) and the status of the friendly marches standing on it. The
/// garrison goes through the stationing entry, which checks the player and hands the march window the building.
/// </summary>
[UiLayer(UiLayers.Object)]
public sealed class FocusMenuAltarOfBlood : KingdomUiBehaviour
{
    public const long AltarDataKey = 9999;
    public const long StationingEventKey = 1;
    public static readonly string GarrisonButton = FocusMenuRing.Slot(2);
    public static readonly string ParticipateButton = FocusMenuRing.Slot(4);
    public static readonly string StatusButton = FocusMenuRing.Slot(5);

    protected override void OnInitialize()
    {
        ParameterCenter.BuddyAllianceBuildingRequired = true;
        ParameterCenter.MyAllianceRequired = true;
        ParameterCenter.MyCastleRequired = true;
        ParameterCenter.MyUserRequired = true;
        Listener.AllianceBuildingListening = true;
        Listener.AllianceEventListening = true;
        Listener.AllianceListening = true;
        Listener.AllianceMemberListening = true;
        FocusMenuRing.Bind(this, 1, "$str_ui_common_information", OnInfoButtonClick, closing: true);
        FocusMenuRing.Bind(this, 2, "$str_ui_focus_btn_garrison", OnVisitButtonClick, closing: true);
        FocusMenuRing.Bind(this, 4, "$str_ui_participate", OnParticipateButtonClick, closing: true);
        FocusMenuRing.Bind(this, 5, "$str_ui_focus_btn_status", OnStatusButtonClick, closing: true);
        AllianceBuildingFocus.Follow(this);
        OnUpdate += Redraw;
    }

    public void OnInfoButtonClick() => UiSystem.Required.ShowContentNotReadyMessage();

    public void OnStatusButtonClick() => UiSystem.Required.ShowContentNotReadyMessage();

    public void OnParticipateButtonClick() => UiSystem.Required.Open<AltarOfBlood>();

    public void OnVisitButtonClick() => AllianceBuildingFocus.Station(this);

    private void Redraw()
    {
        if (ParameterCenter.BuddyAllianceBuilding is not { } building)
        {
            return;
        }

        SetActive(FocusMenuRing.Slot(1), true);
        SetActive(FocusMenuRing.Slot(3), false);
        SetActive(FocusMenuRing.Slot(6), false);
        SetActive(GarrisonButton, ParameterCenter.MyAlliance?.AllianceEventCenter.IsOn(StationingEventKey) == true);
        SetActive(ParticipateButton, My.User?.TargetValidator.CanTarget(building) == false);
        SetActive(StatusButton, building.AnyFriendlySquadsOn);
    }
}
