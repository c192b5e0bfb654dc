using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>
/// The tutorial's way out into the real city: the passage is announced at once, and its window opens, finishing the
/// step, one second of game time later.
/// </summary>
public sealed class GoToRealLobby : BaseTutorial
{
    public const float DelaySeconds = 1f;

    public override void Initialize(TutorialData tutorialData) => Store(tutorialData);

    public override void Release() => StopAllRoutines();

    public override void Play()
    {
        GameStateHelper.StartGateHole<LobbySubScene>();
        DoDelayed(DelaySeconds, () =>
        {
            UiSystem.Required.Open<MyCastleGateHoleByButton>();
            Finish = true;
        });
    }
}
