using System.Numerics;
using Engine.Animation;
using Engine.Objects;
using Engine.World;
using Varnis.Client.BattleView;

namespace Varnis.Client;

/// <summary>
/// A hero's model on the hero setting stage. There is no hero art, so it is a placeholder figure named after the
/// hero's model key that shows the animation it plays ("stay"), with the centre marker effects aim at.
/// </summary>
public static class HeroSettingModel
{
    public const float CenterHeight = 1.2f;

    private static readonly AnimatorController Poses = AnimatorController.Create("hero_setting_model", c => c
        .Trigger(HeroSettingBehaviour.StayAnimation)
        .BaseLayer(l => l
            .State(HeroSettingBehaviour.StayAnimation, 2f, loop: true)
            .FromAnyState(HeroSettingBehaviour.StayAnimation, t => t.On(HeroSettingBehaviour.StayAnimation))
            .Default(HeroSettingBehaviour.StayAnimation)));

    public static SceneObject Make(string resourceKey)
    {
        var model = new SceneObject(resourceKey);
        var animator = model.AddComponent<Animator>();
        animator.Controller = Poses;
        model.AddComponent<AnimatorPlaceholder>();
        model.AddComponent<UnitObject>().Animator = animator;
        _ = new SceneObject(HeroSettingBehaviour.HeroEntity.CenterChild, model) { LocalPosition = new Vector3(0f, CenterHeight, 0f) };
        return model;
    }
}
