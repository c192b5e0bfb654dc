using Engine.Objects;
using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>
/// A step on the tutorial's windows: its own, found by name in the director's window registry, or the game's windows
/// in their tutorial forms. The row is checked when the step is made; a missing window or object refuses it there.
/// </summary>
public abstract class TutorialWindowStep : BaseTutorial
{
    // The tutorial's own parts are there only while its scenes are loaded: without the tutorial's director, that part
    // of the step is skipped.
    protected static NamedTutorialUi? Windows => NamedTutorialDirector.Instance?.Ui;

    public override void Initialize(TutorialData tutorialData)
    {
        Store(tutorialData);
        Check();
    }

    public override void Release() => StopAllRoutines();

    protected static SceneObject? FindObject(string? name) => NamedTutorialDirector.Instance?.Objects?.Find(name);

    protected static TutorialUi? FindWindow(string? name) => string.IsNullOrEmpty(name) ? null : Windows?.Find(name);

    protected abstract void Check();

    protected void RequireWindow(int value, string? name)
    {
        if (FindWindow(name) is null)
        {
            throw NotExist(value);
        }
    }

    protected void RequireObject(int value, string? name)
    {
        if (FindObject(name) is null)
        {
            throw NotExist(value);
        }
    }

    protected void RequireText(int value, string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            throw NotExist(value);
        }
    }
}
