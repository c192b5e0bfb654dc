/*
 * Feeds the shared schedule bar from the construction worker attached to the building. One record
 * serves building, levelling up and tearing down, so the times are read alike and just the picture
 * depends on the action.
 */
using Varnis.Data;

namespace Varnis.Client.UI.BuildingProgressBars;

/// <summary>The bar under a building that a construction worker builds, levels up or tears down.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(ProgressBarTemplates.SchedulePrefabName)]
public sealed class ConstructionWorker : ScheduleProgressBar
{
    protected override void SetUp() => SetBehaviourEnable(Root, false);

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BuddyConstructionWorkerRequired = true;
        listener.ConstructionWorkerListening = true;
    }

    protected override (DateTime Start, DateTime End)? Schedule() =>
        ParameterCenter.BuddyConstructionWorker is { } worker ? (worker.Record.StartTime, worker.Record.EndTime) : null;

    protected override TimeSpan RemainTime() => ParameterCenter.BuddyConstructionWorker?.Left ?? TimeSpan.Zero;

    /// <summary>
    /// Any action but a tear-down gets the construction icon, and so does a missing worker, since
    /// null never equals TearDown.
    /// </summary>
    protected override void DrawWork() => SetImage(
        IconImage,
        ParameterCenter.BuddyConstructionWorker?.Record.ActionType == ConstructionActionType.TearDown ? FocusMenuPathData.TearDownProgressIcon : FocusMenuPathData.ConstructionIcon);
}
