using System.Globalization;

namespace Varnis.Client.UI.ActingMenu;

/// <summary>
/// The focus menu of a building whose own job runs (training, treatment, trap set-up): a speed-up button whose label
/// counts the job's time down, the information and the kind's main action. It closes within a second of the job's end.
/// </summary>
public abstract class ActingBuildingMenu : BuildingFocusMenu
{
    public const string SpeedUpKey = "$str_ui_speedup";
    public const int SpeedUpPosition = 0;
    public const int InformationPosition = 1;
    public const int ActionPosition = 2;

    protected override int ButtonCount => 3;

    /// <summary>The time left of the building's job; none while it is not known.</summary>
    protected abstract TimeSpan? RemainTime { get; }

    /// <summary>The quest-guide step the speed-up and the main action confirm; none for a menu the guide never leads to.</summary>
    protected virtual string? GuideStep => null;

    protected override string? IndicatorKey => GuideStep;

    protected abstract MenuButton ActionButton();

    protected abstract void SpeedUp();

    protected override void OnInitialize()
    {
        Ticking = true;
        base.OnInitialize();
        SubscribeTick();
    }

    /// <summary>Hooks the countdown, once a second; a menu may name its own handler that calls it.</summary>
    protected virtual void SubscribeTick() => OnTick += DrawRemainTime;

    protected void DrawRemainTime()
    {
        if (RemainTime is { } left)
        {
            SetLabelTimeString(string.Format(CultureInfo.InvariantCulture, "sys_name_{0}", SpeedUpPosition), left);
        }
    }

    protected override IEnumerable<MenuButton> Buttons() =>
    [
        new MenuButton(SpeedUpPosition, FocusMenuPathData.AccelerationIcon, SpeedUpKey, FocusMenuPathData.AccelerationBg, () =>
        {
            if (GuideStep is { } step && IndicatorSystem.Required.HastedTimeWithItemIndicator)
            {
                Confirm(step);
            }

            SpeedUp();
        }),
        InformationButton(InformationPosition),
        ActionButton(),
    ];

    protected override int? GuidePosition() => GuideStep is null ? null
        : IndicatorSystem.Required.TroopTrainStartIndicator ? ActionPosition
        : IndicatorSystem.Required.HastedTimeWithItemIndicator ? SpeedUpPosition
        : null;

    /// <summary>Confirms the guide step when the guide waits for the main action.</summary>
    protected void ConfirmActionStep()
    {
        if (GuideStep is { } step && IndicatorSystem.Required.TroopTrainStartIndicator)
        {
            Confirm(step);
        }
    }
}
