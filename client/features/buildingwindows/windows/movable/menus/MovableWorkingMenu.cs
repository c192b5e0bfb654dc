namespace Varnis.Client.UI.MovableBuildingUpMenu;

/// <summary>
/// A menu of a movable building a worker is at work on. Once a second it writes the time the job has left into one
/// button's label and lets a field's collect button be pressed only while the field may be collected (a whole unit
/// ready, as its collect icon shows); the window base shuts it at the first second its job no longer runs.
/// </summary>
public abstract class MovableWorkingMenu : MovableBuildingFocusMenu
{
    /// <summary>The button whose label counts the job down, for a field or another kind.</summary>
    protected abstract int TimePosition(bool field);

    protected override void OnInitialize()
    {
        Ticking = true;
        base.OnInitialize();
        OnTick += () =>
        {
            var field = Building?.AsMovableResource;
            if (ParameterCenter.BuddyConstructionWorker is { } worker)
            {
                SetLabelTimeString(Numbered("sys_name_{0}", TimePosition(field is not null)), worker.Left);
            }

            if (field is not null)
            {
                SetButtonEnable(Numbered("sys_button_{0}", CollectPosition), field.Acquirable);
            }
        };
    }

    /// <summary>The speed-up button: its window's figures are those of the running job of <paramref name="job"/> ("levelup" or "teardown").</summary>
    protected MenuButton SpeedUpButton(int position, string job) => new(position, FocusMenuPathData.AccelerationIcon, SpeedUpKey, FocusMenuPathData.AccelerationBg, () => OnAccelerateButtonClick(job));

    private void OnAccelerateButtonClick(string job)
    {
        if (Movable is not { } building)
        {
            return;
        }

        if (job == "teardown")
        {
            building.BuildCenter.SetTeardownAccelerationPopupData();
        }
        else
        {
            building.BuildCenter.SetLevelupAccelerationPopupData();
        }

        UiSystem.Required.Open<AccelerationPopup>();
    }
}
