using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The older card of a movable building kind: a picture button that selects it, its name, and a lock over it while
/// the kind cannot be built. The build list window makes the newer card.
/// </summary>
public sealed class MovableBuildingEntry : SubUiBehaviour
{
    public const string IconButton = "sys_icon_btn";
    public const string ActiveMark = "sys_building_active";
    public const string IconLock = "sys_icon_lock";
    public const string BuildingImage = "sys_building_img";
    public const string LockImage = "sys_lock_img";
    public const string NameText = "sys_name_txt";

    private MovableBuildingData? _movableBuildingData;
    private bool _select;
    private bool _available = true;

    public MovableBuildingData? MovableBuildingData
    {
        get => _movableBuildingData;
        set
        {
            _movableBuildingData = value;
            if (value is null)
            {
                return;
            }

            SetImage(BuildingImage, value.ImageSpriteName ?? string.Empty);
            SetImage(LockImage, value.ImageSpriteName ?? string.Empty);
            SetLabelText(NameText, Localized(value.DisplayName ?? string.Empty));
        }
    }

    public bool Select
    {
        get => _select;
        set
        {
            _select = value;
            SetActive(ActiveMark, value);
        }
    }

    public bool Available
    {
        get => _available;
        set
        {
            _available = value;
            SetActive(IconLock, !value);
        }
    }

    protected override void OnInitialize() => AddButtonClickHandler(IconButton, () => Select = true);
}
