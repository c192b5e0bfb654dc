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
        UiSystem.Required.Open<TutorialMyCastleGateHoleByButton>();
        Finish = true;
    }
}
