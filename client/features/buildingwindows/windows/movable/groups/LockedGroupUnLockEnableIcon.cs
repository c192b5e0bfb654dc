using Varnis.Client.BuddyInterfaces;

namespace Varnis.Client.UI;

/// <summary>Over a locked slot group whose building requirement is met: a tap asks the server to open it.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName("building_unlock_icon")]
public sealed class LockedGroupUnLockEnableIcon : LobbyUiBehaviour
{
    protected override void OnInitialize()
    {
        BuddyAttached = true;
        KeptInView = true;
        AddButtonClickHandler(BuildingUnlockIcon.UnlockButton, () =>
        {
            if (Buddy is IBuddyLockedGroup { Group: { IsUnlocked: false, IsRequireBuilding: true } group })
            {
                PlayCommand<SlotGroupOpen>(null, null, group);
            }
        });
    }
}
