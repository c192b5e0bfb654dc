using Varnis.Client.UI.HoverIcons;

namespace Varnis.Client.UI;

/// <summary>The open padlock at a building whose lock can be lifted now; a tap on it taps the building, which asks for the unlock.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(BuildingLockTemplates.UnlockPath)]
public sealed class BuildingUnlockIcon : HoverIcon
{
    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BuddyBuildingUnlockableRequired = true;
        listener.BuildingListening = true;
    }

    protected override void Redraw()
    {
        SetImage(TypeImage, BuildingLockTemplates.UnlockIcon);
        SetLabelLocalString(MessageText, BuildingLockTemplates.UnlockKey);
    }

    protected override bool Pressed()
    {
        LobbyObjectSelectionHelper.FocusTo(ParameterCenter.BuddyBuilding);
        return false;
    }
}
