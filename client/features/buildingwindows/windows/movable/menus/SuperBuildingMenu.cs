using Varnis.Client.UI.MovableBuildingUpPopup;

namespace Varnis.Client.UI.MovableBuildingMenu;

/// <summary>
/// The menu of an idle movable building: level-up first, a field's collect, information and tear-down. A ward is not
/// torn down while wounded troops wait, as they would lose their beds.
/// </summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(FocusMenuTemplates.PrefabName)]
public sealed class SuperBuildingMenu : MovableBuildingFocusMenu
{
    public const string TearDownFailTitleKey = "$str_ui_teardown_fail";
    public const string TearDownFailKey = "$str_ui_teardown_fail_explain";

    protected override int CollectPosition => 1;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BuddySuperBuildingIdleRequired = true;
        listener.ConstructionWorkerListening = true;
        listener.IndicatorListening = true;
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        OnShutdown += () =>
        {
            if (Building?.IndicatorKey is { Length: > 0 } key)
            {
                IndicatorSystem.Required.ShutdownIndicator(key);
            }
        };
    }

    protected override IReadOnlyList<MenuButton> Buttons(bool field)
    {
        var levelUp = new MenuButton(0, FocusMenuPathData.LevelUpIcon, LevelUpKey, FocusMenuPathData.LevelUpBg, OnLevelUpButtonClick);
        var tearDown = new MenuButton(field ? 3 : 2, FocusMenuPathData.TearDownIcon, TearDownKey, FocusMenuPathData.TearDownBg, OnTearDownButtonClick);
        return field
            ? [levelUp, CollectButton(), InformationButton(2), tearDown]
            : [levelUp, InformationButton(1), tearDown];
    }

    protected override void Redraw()
    {
        base.Redraw();
        if (Building?.IndicatorKey is { Length: > 0 } key && IndicatorSystem.Required.IsShowIndicator(key))
        {
            SetIndicatorGuide(0);
        }
        else
        {
            SetActive(QuestGuide, false);
        }
    }

    private void OnLevelUpButtonClick()
    {
        if (Building?.IndicatorKey is { Length: > 0 } key)
        {
            IndicatorSystem.Required.ConfirmIndicator(key);
        }

        if (Movable?.LevelUpCenter.IsMaxLevel == true)
        {
            UiSystem.Required.ShowMessage(BuildingFocusMenu.MaxLevelKey);
            return;
        }

        OpenKindWindow((typeof(MovableMilitaryCampLevelUp), typeof(MovableResourceLevelUp), typeof(MovableHealingWardLevelUp)));
    }

    /// <summary>
    /// A healing ward stays while wounded troops lie in it: says so and answers true. Asked by the menu and again by
    /// the tear-down window, as troops may be wounded while it is open.
    /// </summary>
    public static bool RefusesTearDown(SuperBuilding? building)
    {
        if (building is not { MovableHealingWardType: true } || My.Troops.InjuredQuantity <= 0)
        {
            return false;
        }

        UiSystem.Required.ShowOkMessage(TearDownFailTitleKey, TearDownFailKey, null);
        return true;
    }

    private void OnTearDownButtonClick()
    {
        if (RefusesTearDown(Building))
        {
            return;
        }

        OpenKindWindow((typeof(MovableMilitaryCampDemolish), typeof(MovableResourceDemolish), typeof(MovableHealingWardDemolish)));
    }
}
