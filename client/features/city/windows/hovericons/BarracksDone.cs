/*
 * Shows the troop held as active data in the barracks' troop center, and a tap plays the
 * completion command for that barracks after starting the touch animation and the experience
 * effect.
 */
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over a barracks whose training has completed: shows the trained troop and collects it.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.TroopsPath)]
public sealed class BarracksDone : HoverIcon
{
    protected override string OkSound => GetSound;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.BuddyBarracksDoneRequired = true;
        listener.BarracksListening = true;
    }

    protected override void Redraw()
    {
        if (ParameterCenter.BuddyBarracks?.TroopCenter.ActiveData is not { } troop)
        {
            // Without an active troop the slot and tier image keep what they last showed.
            return;
        }

        Find<BaseTroopSlot>(HoverIconTemplates.TroopSlot)?.Set(troop);
        SetImage(HoverIconTemplates.TierImage, Data.TroopPathData.GetTierWordImagePath(troop.Tier));
    }

    protected override bool Pressed()
    {
        // A missing barracks leaves nothing to complete, so the icon closes without effects or a
        // command.
        if (ParameterCenter.BuddyBarracks is not { } barracks)
        {
            return true;
        }

        // Both effects start from this icon's own objects, so they come before the call that may
        // close it.
        SetAnimationTrigger(Root, TouchTrigger);
        FlyExperienceFrom(Find(HoverIconTemplates.TroopArea));
        return PlayAndClose<TroopTrainingCompletion>(null, barracks);
    }
}
