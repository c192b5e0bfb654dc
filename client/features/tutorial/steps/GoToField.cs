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
        UiSystem.Required.Open<TutorialFieldGateHoleByButton>();
        Finish = true;
    }
}
