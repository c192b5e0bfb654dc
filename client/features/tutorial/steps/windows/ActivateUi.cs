namespace Varnis.Client.Tutorials;

/// <summary>Switches the parts of that name in one of the tutorial's windows on ("On") or off, and goes on.</summary>
public sealed class ActivateUi : TutorialWindowStep
{
    public const string On = "On";

    public bool TargetActivate => Current.Value3 == On;

    public override void Play()
    {
        Windows?.Active(Current.Value1!, Current.Value2 ?? string.Empty, TargetActivate);
        Finish = true;
    }

    protected override void Check() => RequireWindow(1, Current.Value1);
}
