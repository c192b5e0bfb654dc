using Core;
using Engine.Objects;

namespace Varnis.Client.Tutorials;

/// <summary>Summons an orc named by value 1 at the object of value 2, facing down the field one way or the other.</summary>
public sealed class SummonMonster : TutorialActorStep
{
    public const string TemplatePath = "tutorial/summon_orc";

    /// <summary>One summon in three faces straight down, the others turn a little aside.</summary>
    public static SpriteDirectionType GetRandomDirection() => MyRandom.Range(0, 3) == 0 ? SpriteDirectionType.Angle180 : SpriteDirectionType.Angle135;

    protected override void Check()
    {
        if (string.IsNullOrEmpty(Current.Value1))
        {
            throw NotExist(1);
        }

        if (string.IsNullOrEmpty(Current.Value2) || Find(Current.Value2) is null)
        {
            throw new InvalidOperationException($"Invalid Value {StepName}.Value2");
        }
    }

    protected override void Act()
    {
        if (AssetLoader.Load<SceneObject>(TemplatePath) is not { } template || Registry is not { } registry || Find(Current.Value2) is not { } place)
        {
            return;
        }

        var monster = SceneObject.Instantiate(template, registry.SceneObject);
        monster.Name = Current.Value1!;
        monster.Position = place.Position;
        monster.AddComponent<AnimationInPlay>().Direction = GetRandomDirection();
    }
}
