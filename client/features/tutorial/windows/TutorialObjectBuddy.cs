using Engine.Objects;

namespace Varnis.Client.UI;

/// <summary>A tutorial scene object as a window's buddy: one per object, so a window over it is found again by it.</summary>
public sealed class TutorialObjectBuddy : Behaviour
{
    public static TutorialObjectBuddy Of(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.GetComponent<TutorialObjectBuddy>() ?? target.AddComponent<TutorialObjectBuddy>();
    }
}
