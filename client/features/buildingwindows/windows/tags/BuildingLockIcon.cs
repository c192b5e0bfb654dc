/*
 * Redraws a lock picture and a requirement text on each update, taking the building kind and level
 * from the requisite row of ParameterCenter.BuddyBuildingLocked; initialisation only sets the
 * flags and hooks the update.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>Over a building that cannot be unlocked yet: the building and level it waits for.</summary>
[UiLayer(UiLayers.Object)]
public sealed class BuildingLockIcon : LobbyUiBehaviour
{
    public const string LevelText = "sys_level";
    public const string LockImage = "sys_lock_img";
    public const string LockPicture = "icon/common/lock";
    public const string RequiredKey = "$str_ui_building_requiredbuildinglevel_short";

    protected override void OnInitialize()
    {
        BuddyAttached = true;
        KeptInView = true;
        ParameterCenter.BuddyBuildingLockedRequired = true;
        Listener.BuildingListening = true;
        Listener.ConstructionWorkerListening = true;
        OnUpdate += () =>
        {
            SetImage(LockImage, LockPicture);
            // Without a requisite row the label keeps the text it had.
            if (ParameterCenter.BuddyBuildingLocked?.RequisiteData is { } row)
            {
                var kind = Varnis.Shared.Helper.EnumHelper.GetDescription(row.RequiredBuildingLevelType) ?? row.RequiredBuildingLevelType.ToString();
                // The localized pattern takes the kind as {0} and the level as {1}, so a
                // translation may put them in either order.
                SetLabelText(LevelText, string.Format(CultureInfo.CurrentCulture, Localized(RequiredKey), kind, row.RequiredBuildingLevel));
            }
        };
    }
}
