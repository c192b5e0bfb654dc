namespace Varnis.Client.Tutorials;

/// <summary>
/// Shows one of the tutorial's windows, over an object or where it stands. "Close" goes on at once, the window left
/// up; "Wait" goes on when the window is clicked; any other word leaves the step waiting while a click closes the window.
/// </summary>
public sealed class OpenUi : TutorialWindowStep
{
    public const string CloseMode = "Close";
    public const string WaitMode = "Wait";

    public override void Play()
    {
        // The click action outlives the step: it keeps the row's values, not the step.
        var name = Current.Value1!;
        var waits = Current.Value3 == WaitMode;
        Windows?.Open(name, FindObject(Current.Value2), () =>
        {
            Windows?.Close(name);
            if (waits && !IsDestroyed)
            {
                Finish = true;
            }
        });
        if (Current.Value3 == CloseMode)
        {
            Finish = true;
        }
    }

    protected override void Check()
    {
        RequireWindow(1, Current.Value1);
        if (!string.IsNullOrEmpty(Current.Value2))
        {
            RequireObject(2, Current.Value2);
        }
    }
}
