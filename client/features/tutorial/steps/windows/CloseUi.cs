namespace Varnis.Client.Tutorials;

/// <summary>Hides one of the tutorial's windows and goes on.</summary>
public sealed class CloseUi : TutorialWindowStep
{
    public override void Play()
    {
        Windows?.Close(Current.Value1!);
        Finish = true;
    }

    protected override void Check() => RequireWindow(1, Current.Value1);
}
