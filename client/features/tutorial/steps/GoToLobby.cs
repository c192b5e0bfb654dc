using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>Opens the passage from the tutorial field into the tutorial city; the next row plays during it.</summary>
public class GoToLobby : BaseTutorial
{
    public override void Initialize(TutorialData tutorialData) => Store(tutorialData);

    public override void Release() => StopAllRoutines();

    public override void Play()
    {
        // The tutorial's own parts are there only while its scenes are loaded, and its steps also run in tests that
        // start part of the game: without the window registry, that part of the step is skipped.
        UiSystem.Required.Open<TutorialMyCastleGateHoleByButton>();
        Finish = true;
    }
}
