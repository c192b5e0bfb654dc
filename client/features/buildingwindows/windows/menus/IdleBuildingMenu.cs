namespace Varnis.Client.UI.BuildingMenu;

/// <summary>
/// The focus menu of an idle building: its information, its level-up and the kind's own actions. The level-up says
/// when the building is at its top level and otherwise opens the kind's level-up window.
/// </summary>
public abstract class IdleBuildingMenu : BuildingFocusMenu
{
    /// <summary>Where the information and level-up buttons stand; none for a menu without them.</summary>
    protected virtual (int Information, int LevelUp)? Standard => (1, 0);

    /// <summary>The kind's own buttons.</summary>
    protected virtual IEnumerable<MenuButton> KindButtons() => [];

    /// <summary>The key the level-up button confirms; the menu's own unless a kind says otherwise.</summary>
    protected virtual string? LevelUpConfirmKey => IndicatorKey;

    /// <summary>The level-up button confirms its key only while the guide asks for a level-up.</summary>
    protected virtual bool ConfirmsOnlyForLevelUpGuide => false;

    protected override int? GuidePosition() => IndicatorKey is { } key && Guided(key) && Standard is { } standard ? standard.LevelUp : null;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BuddyBuildingIdleRequired = true;
        listener.ConstructionWorkerListening = true;
        listener.IndicatorListening = true;
    }

    protected override IEnumerable<MenuButton> Buttons()
    {
        if (Standard is { } standard)
        {
            yield return InformationButton(standard.Information);
            yield return new MenuButton(standard.LevelUp, FocusMenuPathData.LevelUpIcon, LevelUpKey, FocusMenuPathData.LevelUpBg, LevelUp);
        }

        foreach (var button in KindButtons())
        {
            yield return button;
        }
    }

    /// <summary>The building whose level decides whether the level-up is refused at the top level.</summary>
    protected virtual Building? LevelledBuilding => Building;

    private void LevelUp()
    {
        if (LevelUpConfirmKey is { } key && (!ConfirmsOnlyForLevelUpGuide || IndicatorSystem.Required.BuildingLevelUpStartOrCompleteIndicator))
        {
            Confirm(key);
        }

        if (LevelledBuilding is { LevelCenter.IsMaxLevel: true })
        {
            UiSystem.Required.ShowMessage(MaxLevelKey);
            return;
        }

        if (Building is { } building)
        {
            LevelUpPopups.Open(building);
        }
    }
}
