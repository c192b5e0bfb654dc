using Varnis.Client.UI.HoverIcons;

namespace Varnis.Client.UI;

/// <summary>The padlock at a locked building's middle, with the level of the building its lock waits for; a tap on it taps the building.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(BuildingLockTemplates.LockPath)]
public sealed class BuildingLockIcon : HoverIcon
{
    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BuddyBuildingLockedRequired = true;
        listener.BuildingListening = true;
    }

    protected override void Redraw()
    {
        SetImage(TypeImage, BuildingLockTemplates.LockIcon);
        SetLabelText(MessageText, ParameterCenter.BuddyBuilding is { } building ? LockedBuildingInfo.Requirement(building) : string.Empty);
    }

    protected override bool Pressed()
    {
        LobbyObjectSelectionHelper.FocusTo(ParameterCenter.BuddyBuilding);
        return false;
    }
}
