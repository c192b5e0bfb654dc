using Varnis.Client.UI.Components;

namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over a trap tower whose set-up is done: shows the trap kind and takes the traps.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.TroopsPath)]
public sealed class TrapTowerDone : HoverIcon
{
    protected override string OkSound => GetSound;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.TrapDoneRequired = true;
        listener.TrapListening = true;
    }

    protected override void Redraw()
    {
        if (ParameterCenter.Trap?.TroopCenter.ActiveData is not { } trap)
        {
            return;
        }

        Find<BaseTroopSlot>(HoverIconTemplates.TroopSlot)?.Set(trap);
        SetImage(HoverIconTemplates.TierImage, Data.TrapPathData.GetTierWordImagePath(trap.Tier));
    }

    // The experience flies only once the traps are taken, from the icon itself.
    protected override bool Pressed()
    {
        if (ParameterCenter.Trap is not { } trap)
        {
            return true;
        }

        SetAnimationTrigger(Root, TouchTrigger);
        var origin = SceneObject;
        return PlayAndClose<TrapSetupCompletion>(_ => FlyExperienceFrom(origin), trap);
    }
}
