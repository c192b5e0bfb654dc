using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>Opens the passage from the tutorial city onto the tutorial field; the next row plays during it.</summary>
public sealed class GoToField : BaseTutorial
{
    public override void Initialize(TutorialData tutorialData) => Store(tutorialData);

    public override void Release() => StopAllRoutines();

    public override void Play()
    {
        // The tutorial's own parts are there only while its scenes are loaded, and its steps also run in tests that
        // start part of the game: without the window registry, that part of the step is skipped.
        UiSystem.Required.Open<TutorialFieldGateHoleByButton>();
        Finish = true;
    }
}
