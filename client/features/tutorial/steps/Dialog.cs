using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>
/// One line of the tutorial's story in the dialog box, held until the player clicks it away. "New" starts the box
/// anew, "Close" only closes it, any other word goes on in the open box.
/// </summary>
public sealed class Dialog : BaseTutorial
{
    public const string New = "New";
    public const string Close = "Close";

    public override void Initialize(TutorialData tutorialData) => Store(tutorialData);

    public override void Release() => StopAllRoutines();

    public override void Play()
    {
        if (Current.Value1 == Close)
        {
            DialogTutorial_OnFinish();
            return;
        }

        // The tutorial's own parts are there only while its scenes are loaded: without the tutorial's director, that
        // part of the step is skipped.
        var box = NamedTutorialDirector.Instance?.Ui?.Open<DialogUi>(DialogUi.WindowName, DialogTutorial_OnFinish);
        box?.SetData(Current.Value1 == New, Current.Value2, Current.Value4, Current.Value3);
    }

    public void DialogTutorial_OnFinish()
    {
        NamedTutorialDirector.Instance?.Ui?.Close(DialogUi.WindowName);
        Finish = true;
    }
}
