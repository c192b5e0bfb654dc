using Engine.Objects;

namespace Varnis.Client.Tutorials;

/// <summary>Switches a named object (value 1), or a descendant of it named by value 2, "On" or "Off" (value 3).</summary>
public sealed class Activate : TutorialActorStep
{
    public bool TargetActivate => Current.Value3 == "On";

    protected override void Check()
    {
        if (string.IsNullOrEmpty(Current.Value1) || Find(Current.Value1) is null)
        {
            throw NotExist(1);
        }

        if (Current.Value3 is not ("On" or "Off"))
        {
            throw new InvalidOperationException($"You Must Choice {StepName}.Value3 : On or Off");
        }
    }

    protected override void Act()
    {
        SceneObject? target = string.IsNullOrEmpty(Current.Value2) ? Find(Current.Value1) : Registry?.Find(Current.Value1, Current.Value2);
        target?.SetActive(TargetActivate);
    }
}
