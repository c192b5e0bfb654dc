/*
 * Maps value 2 of the row to a window type and opens or closes it by that type, finishing within
 * the same Play call.
 */
namespace Varnis.Client.Tutorials;

/// <summary>Opens ("Open") or closes (any other word) the tutorial form of a HUD panel, with a click, and goes on.</summary>
public sealed class HudUi : TutorialWindowStep
{
    public const string OpenMode = "Open";
    public const string ResourcePanel = "ResourceStatusPanel";
    public const string LordPanel = "LordStatusPanel";

    public override void Play()
    {
        AudioSystem.Required.PlayClick();
        // The match is exact and case-sensitive; any other name gives null, so no window changes,
        // yet the click still sounds and the step finishes.
        var panel = Current.Value2 switch
        {
            ResourcePanel => typeof(UI.ResourceStatusPanelForTutorial),
            LordPanel => typeof(UI.LordStatusPanelForTutorial),
            _ => null,
        };
        var windows = UiSystem.Required;
        if (panel is not null)
        {
            if (Current.Value1 == OpenMode)
            {
                windows.Open(panel);
            }
            else
            {
                windows.Close(panel);
            }
        }

        Finish = true;
    }

    /// <summary>
    /// Only empty values are refused here; an unknown panel name passes.
    /// </summary>
    protected override void Check()
    {
        RequireText(1, Current.Value1);
        RequireText(2, Current.Value2);
    }
}
