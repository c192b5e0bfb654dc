namespace Varnis.Client.UI.BuildingUpMenu;

/// <summary>
/// The focus menu of a building under construction: its information, a speed-up button whose label counts down the
/// time left, and the kind's actions that stay usable meanwhile. It closes within a second of the job's end.
/// </summary>
public abstract class UpgradingBuildingMenu : BuildingFocusMenu
{
    public const string SpeedUpKey = "$str_ui_speedup";
    public const string GuideKey = "BuildingFocusMenu";

    /// <summary>Where the speed-up and information buttons stand.</summary>
    protected abstract (int SpeedUp, int Information) Standard { get; }

    /// <summary>The kind's own buttons.</summary>
    protected virtual IEnumerable<MenuButton> KindButtons() => [];

    protected override string? IndicatorKey => GuideKey;

    protected override int? GuidePosition() => Guided(GuideKey) ? Standard.SpeedUp : null;

    protected override void OnInitialize()
    {
        Ticking = true;
        base.OnInitialize();
        OnTick += () =>
        {
            if (ParameterCenter.BuddyConstructionWorker is { } worker)
            {
                SetLabelTimeString(string.Format(System.Globalization.CultureInfo.InvariantCulture, "sys_name_{0}", Standard.SpeedUp), worker.Left);
            }
        };
    }

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BuddySuperBuildingConstructingRequired = true;
        listener.AllianceTimerHelpListening = true;
        listener.ConstructionWorkerListening = true;
        listener.IndicatorListening = true;
    }

    protected override IEnumerable<MenuButton> Buttons()
    {
        yield return new MenuButton(Standard.SpeedUp, FocusMenuPathData.AccelerationIcon, SpeedUpKey, FocusMenuPathData.AccelerationBg, SpeedUp);
        yield return InformationButton(Standard.Information);
        foreach (var button in KindButtons())
        {
            yield return button;
        }
    }

    private void SpeedUp()
    {
        Confirm(GuideKey);
        if (Building is not { } building)
        {
            return;
        }

        building.ConstructWorkerCenter.SetAccelerationPopupData();
        UiSystem.Required.Open<AccelerationPopup>();
    }
}
