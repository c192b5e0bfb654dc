/*
 * Turns a tap on the unlock button into a BuildingUnlock command for the building held in
 * ParameterCenter.
 */
namespace Varnis.Client.UI;

/// <summary>Over a locked building whose condition is met: a tap unlocks it.</summary>
[UiLayer(UiLayers.Object)]
public sealed class BuildingUnlockIcon : LobbyUiBehaviour
{
    public const string UnlockButton = "sys_unlock_enable";

    protected override void OnInitialize()
    {
        BuddyAttached = true;
        KeptInView = true;
        ParameterCenter.BuddyBuildingUnlockableRequired = true;
        Listener.BuildingListening = true;
        Listener.ConstructionWorkerListening = true;
        AddButtonClickHandler(UnlockButton, () =>
        {
            // The building is read at the tap, not at initialisation, so the command gets the
            // current one; without one the tap does nothing.
            if (ParameterCenter.BuddyBuilding is { } building)
            {
                PlayCommand<BuildingUnlock>(null, null, building);
            }
        });
    }
}
