using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The ring of buttons under a tapped movable building (a camp, a field or a ward). A menu states its requirement,
/// the buttons of a field and those of the other kinds; the buttons are laid out when the menu opens, as the kind
/// is known only then. Every button closes the menu after its action. It stays over the icons of the buildings
/// around it.
/// </summary>
public abstract class MovableBuildingFocusMenu : LobbyUiBehaviour
{
    public const string NameText = "sys_name_text";
    public const string QuestGuide = "sys_quest_guide";
    public const string InformationKey = "$str_ui_common_information";
    public const string LevelUpKey = "$str_ui_level_up";
    public const string TearDownKey = "$str_ui_teardown";
    public const string SpeedUpKey = "$str_ui_speedup";
    public const string CancelKey = "$str_ui_focus_btn_teardown_back";
    public const string CollectKey = "$str_ui_focus_btn_collect";

    /// <summary>The building of the anchor the menu stands on.</summary>
    public SuperBuilding? Building => ParameterCenter.BuddySuperBuilding;

    /// <summary>The building as the movable kinds share it; none when the anchor holds another kind.</summary>
    public IMovableBuilding? Movable => Building is { } building ? MovableOf(building) : null;

    /// <summary>The conditions the menu stays open under and the records whose changes check them again.</summary>
    protected abstract void Require(UiBehaviourParameterCenter conditions, ObjectListener listener);

    /// <summary>The menu's buttons for a resource field (<paramref name="field"/>) or another kind, each at its position.</summary>
    protected abstract IReadOnlyList<MenuButton> Buttons(bool field);

    /// <summary>The collect button's position in a field's menu.</summary>
    protected abstract int CollectPosition { get; }

    protected override void OnInitialize()
    {
        BuddyAttached = true;
        StaysInFront = true;
        Require(ParameterCenter, Listener);
        OnActivated += () =>
        {
            var buttons = Buttons(Building?.AsMovableResource is not null);
            InitializeBuildingMenuType(buttons.Count);
            foreach (var button in buttons)
            {
                SetButton(button.Position, button.Icon, button.LabelKey, button.Background, button.Action);
            }

            return true;
        };
        OnUpdate += Redraw;
    }

    protected virtual void Redraw()
    {
        SetLabelText(NameText, Movable?.DisplayNameWithLevel ?? string.Empty);
        if (Building?.AsMovableResource is { } field)
        {
            var collect = CollectButton();
            SetButton(collect.Position, collect.Icon, collect.LabelKey, collect.Background, collect.Action);
            SetButtonEnable(Numbered("sys_button_{0}", CollectPosition), field.Acquirable);
        }
    }

    protected MenuButton InformationButton(int position) => new(position, FocusMenuPathData.InformationIcon, InformationKey, FocusMenuPathData.InformationBg, OnInformationButtonClick);

    /// <summary>The collect button of a field, with the icon of the resource the field yields.</summary>
    protected MenuButton CollectButton()
    {
        var type = Building?.AsMovableResource?.Record.ResourceType ?? Data.ResourceType.None;
        return new(CollectPosition, FocusMenuPathData.ResourceGainIcon(type), CollectKey, string.Empty, OnResourceObtainButtonClick);
    }

    protected static string Numbered(string format, int n) => string.Format(CultureInfo.InvariantCulture, format, n);

    /// <summary>Puts the building into its kind's window parameter and opens the kind's window of <paramref name="windows"/> (camp, field, ward).</summary>
    protected void OpenKindWindow((Type Camp, Type Field, Type Ward) windows)
    {
        var building = Building;
        var window = building switch
        {
            { MovableHealingWardType: true } => Put(building.AsMovableHealingWard!, windows.Ward),
            { MovableMilitaryCampType: true } => Put(building.AsMovableMilitaryCamp!, windows.Camp),
            { MovableResourceType: true } => Put(building.AsMovableResource!, windows.Field),
            _ => null,
        };
        if (window is not null)
        {
            UiSystem.Required.Open(window);
        }
    }

    private static IMovableBuilding? MovableOf(SuperBuilding building) =>
        (IMovableBuilding?)building.AsMovableHealingWard ?? (IMovableBuilding?)building.AsMovableMilitaryCamp ?? building.AsMovableResource;

    private static Type Put(MovableHealingWard ward, Type window)
    {
        UiParameterContainer.MovableHealingWard = ward;
        return window;
    }

    private static Type Put(MovableMilitaryCamp camp, Type window)
    {
        UiParameterContainer.MovableMilitaryCamp = camp;
        return window;
    }

    private static Type Put(MovableResource field, Type window)
    {
        UiParameterContainer.MovableResource = field;
        return window;
    }

    private void OnInformationButtonClick() =>
        OpenKindWindow((typeof(MovableBuildingInfo.MovableMilitaryCamp), typeof(MovableBuildingInfo.MovableResource), typeof(MovableBuildingInfo.MovableHealingWard)));

    private void OnResourceObtainButtonClick()
    {
        if (Building?.AsMovableResource is { } field)
        {
            PlayCommand<MovableResourceObtain>(null, null, field);
        }
    }
}
