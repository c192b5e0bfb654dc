using Varnis.Data;

namespace Varnis.Client.Tutorials;

/// <summary>Makes an elf collector (value 1) carrying a resource (value 2), also beside one of that name.</summary>
public sealed class CollectorCreate : TutorialActorStep
{
    private ResourceType _resource;

    protected override void Check()
    {
        RequireName();
        if (string.IsNullOrEmpty(Current.Value2) || !Enum.TryParse(Current.Value2, ignoreCase: false, out _resource) || !Enum.IsDefined(_resource) || int.TryParse(Current.Value2, out _))
        {
            throw new InvalidOperationException($"Invalid Type {StepName}.Value2");
        }
    }

    protected override void Act() => TutorialCollectorModelHandler.Create(Current.Value1!, TribeType.Elf, _resource);
}
