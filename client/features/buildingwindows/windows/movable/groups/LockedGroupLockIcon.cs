using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>Over a locked slot group whose building requirement is not met yet: the building and level it waits for.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName("building_lock_icon")]
public sealed class LockedGroupLockIcon : LobbyUiBehaviour
{
    private MovableBuildingLockedGroup? _movableBuildingLockedGroup;

    public MovableBuildingLockedGroup? Group => _movableBuildingLockedGroup;

    /// <summary>The text of <paramref name="key"/> filled with the required building kind and level of the group's row.</summary>
    public static string RequirementText(MovableBuildingLockedGroup group, string key = BuildingLockIcon.RequiredKey)
    {
        ArgumentNullException.ThrowIfNull(group);
        var kind = Varnis.Shared.Helper.EnumHelper.GetDescription(group.Data.RequiredBuildingLevelType) ?? group.Data.RequiredBuildingLevelType.ToString();
        var format = LocaleStringSystem.Text(key);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, format, kind, group.Data.RequiredBuildingLevel);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    protected override void OnInitialize()
    {
        BuddyAttached = true;
        KeptInView = true;
        OnActivated += () =>
        {
            _movableBuildingLockedGroup = UiParameterContainer.MovableBuildingLockedGroup;
            if (_movableBuildingLockedGroup is not { } group)
            {
                return false;
            }

            SetLabelText(BuildingLockIcon.LevelText, RequirementText(group));
            return true;
        };
    }
}
