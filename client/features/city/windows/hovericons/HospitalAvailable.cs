/*
 * Needs both the hospital's own condition and an idle building, and opens the sanctuary popup when
 * pressed. The picture is the same in each state, so it is set once at initialization instead of
 * on redraws.
 */
namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over an idle hospital while troops are wounded: treatment can be started.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.IconPath)]
public sealed class HospitalAvailable : HoverIcon
{
    protected override string OkSound => GetSound;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.HospitalAvailableRequired = true;
        conditions.BuddyBuildingIdleRequired = true;
        listener.ConstructionWorkerListening = true;
        listener.HospitalListening = true;
        listener.TroopListening = true;
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        SetImage(TypeImage, HoverIconPathData.SanctumIcon);
    }

    protected override bool Pressed()
    {
        UiSystem.Required.Open<SanctuaryPopup>();
        // False leaves the icon standing; it goes when its conditions stop holding.
        return false;
    }
}
