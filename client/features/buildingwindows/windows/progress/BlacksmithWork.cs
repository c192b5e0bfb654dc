/*
 * Feeds the shared schedule bar from the forge's record. The gauge and the closing of the bar
 * follow the start and end given by Schedule, the label follows RemainTime, and DrawWork adds the
 * gear being crafted.
 */
namespace Varnis.Client.UI.BuildingProgressBars;

/// <summary>The bar under the forge while it crafts a piece of gear: the gear's picture and name.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(ProgressBarTemplates.SchedulePrefabName)]
public sealed class BlacksmithWork : ScheduleProgressBar
{
    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BlacksmithWorkRequired = true;
        listener.BlacksmithListening = true;
    }

    protected override (DateTime Start, DateTime End)? Schedule() =>
        ParameterCenter.Blacksmith?.Record is { } record ? (record.ForgeStartTime, record.ForgeEndTime) : null;

    protected override TimeSpan RemainTime() => ParameterCenter.Blacksmith?.WorkCenter.RemainTime ?? TimeSpan.Zero;

    protected override void DrawWork()
    {
        // With no gear in work the picture and text keep their last values; the gauge and time
        // still run, as they don't depend on it.
        if (ParameterCenter.Blacksmith?.CraftingLordGear is not { } gear)
        {
            return;
        }

        SetImage(IconImage, gear.IconPath);
        SetLabelText(InformationText, Localized(gear.DisplayName ?? string.Empty));
    }
}
