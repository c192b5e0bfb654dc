using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>A step the table may name that does nothing and never finishes, holding the tutorial where it stands.</summary>
public sealed class Transportwagon : BaseTutorial
{
    public override void Initialize(TutorialData tutorialData) => Store(tutorialData);

    public override void Release() => StopAllRoutines();

    public override void Play()
    {
    }
}
