namespace Varnis.Client.UI;

/// <summary>
/// The ring of buttons over a tapped city building. A menu states its requirements, its button count and its buttons;
/// every button closes the menu after its action, and the window base closes the menu as soon as its requirements
/// fail, so of the menus opened together at one anchor only the one that fits the building's state stays. It stays
/// over the icons of the buildings around it, which come forward whenever their buildings refresh.
/// </summary>
public abstract class BuildingFocusMenu : LobbyUiBehaviour
{
    public const string NameText = "sys_name_text";
    public const string QuestGuide = "sys_quest_guide";
    public const string InformationKey = "$str_ui_common_information";
    public const string LevelUpKey = "$str_ui_level_up";
    public const string MaxLevelKey = "$str_ui_toast_building_max_level";

    /// <summary>The building of the anchor the menu stands on.</summary>
    public Building? Building => ParameterCenter.BuddyBuilding;

    /// <summary>How many button positions the ring shows.</summary>
    protected abstract int ButtonCount { get; }

    /// <summary>The quest-guide key the menu shuts when it closes; none for menus without one.</summary>
    protected virtual string? IndicatorKey => null;

    /// <summary>The menu's buttons, each at its position.</summary>
    protected abstract IEnumerable<MenuButton> Buttons();

    /// <summary>The conditions the menu stays open under and the records whose changes check them again.</summary>
    protected abstract void Require(UiBehaviourParameterCenter conditions, ObjectListener listener);

    /// <summary>Where the quest-guide pointer stands now; none hides it.</summary>
    protected virtual int? GuidePosition() => null;

    protected override void OnInitialize()
    {
        BuddyAttached = true;
        StaysInFront = true;
        Require(ParameterCenter, Listener);
        OnClose += () =>
        {
            if (IndicatorKey is { } key)
            {
                IndicatorSystem.Required.ShutdownIndicator(key);
            }

            return true;
        };
        SubscribeUpdate();
        InitializeBuildingMenuType(ButtonCount);
        foreach (var button in Buttons())
        {
            SetButton(button.Position, button.Icon, button.LabelKey, button.Background, button.Action);
        }
    }

    /// <summary>Hooks the redraw; a menu may name its own handler that calls it.</summary>
    protected virtual void SubscribeUpdate() => OnUpdate += Redraw;

    /// <summary>The information button: the kind's information window, or the notice that it is not ready.</summary>
    protected MenuButton InformationButton(int position) => new(position, FocusMenuPathData.InformationIcon, InformationKey, FocusMenuPathData.InformationBg, OpenInformation);

    /// <summary>A button whose window belongs to a later part of the game: it says that the content is not ready.</summary>
    protected static MenuButton NotReadyButton(int position, string icon, string labelKey) =>
        new(position, icon, labelKey, FocusMenuPathData.DefaultBg, static () => UiSystem.Required.ShowContentNotReadyMessage());

    protected void Confirm(string key) => IndicatorSystem.Required.ConfirmIndicator(key);

    protected bool Guided(string key) => IndicatorSystem.Required.IsShowIndicator(key);

    protected virtual void Redraw()
    {
        SetLabelText(NameText, Building?.DisplayNameWithLevel ?? string.Empty);
        if (GuidePosition() is { } position)
        {
            SetIndicatorGuide(position);
        }
        else
        {
            SetActive(QuestGuide, false);
        }
    }

    private void OpenInformation()
    {
        if (Building is not { } building)
        {
            return;
        }

        UiParameterContainer.Building = building;
        if (!BuildingInfoWindows.Open(building))
        {
            UiSystem.Required.ShowContentNotReadyMessage();
        }
    }
}
