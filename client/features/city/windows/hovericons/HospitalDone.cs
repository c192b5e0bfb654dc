/*
 * Redraw fills up to three numbered areas with the largest treated troops, and Pressed sends the
 * completion command for the whole hospital. The icon closes on the press, and PlayAndClose opens
 * it again on the same building if the command is cancelled.
 */
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over a hospital whose treatment has completed: shows the three largest treated troops and collects them.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.SanctumPath)]
public sealed class HospitalDone : HoverIcon
{
    private readonly int _maxEntryCount = HoverIconTemplates.SanctumAreas;

    protected override string OkSound => GetSound;

    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.HospitalDoneRequired = true;
        listener.HospitalListening = true;
    }

    protected override void Redraw()
    {
        // All areas are hidden first, so a redraw with fewer records than before leaves no old
        // troop showing.
        for (var number = 1; number <= _maxEntryCount; number++)
        {
            SetActive(HoverIconTemplates.Numbered(HoverIconTemplates.SanctumAreaFormat, number), false);
        }

        // Quantities of 5, 40, 12 and 30 show as 40, 30 and 12; without a hospital the list is
        // empty and the areas stay hidden.
        var treated = (ParameterCenter.Hospital?.Record.Records ?? []).OrderByDescending(static record => record.Quantity).Take(_maxEntryCount);
        var shown = 0;
        foreach (var record in treated)
        {
            shown++;
            SetActive(HoverIconTemplates.Numbered(HoverIconTemplates.SanctumAreaFormat, shown), true);
            if (DataCaches?.Troop.Find(record.TroopDataKey) is not { } troop)
            {
                continue;
            }

            Find<BaseTroopSlot>(HoverIconTemplates.Numbered(HoverIconTemplates.SanctumSlotFormat, shown))?.Set(troop);
            SetImage(HoverIconTemplates.Numbered(HoverIconTemplates.SanctumTierFormat, shown), Data.TroopPathData.GetTierWordImagePath(troop.Tier));
        }
    }

    protected override bool Pressed()
    {
        if (ParameterCenter.Hospital is not { } hospital)
        {
            // With no hospital there is nothing to collect, so the icon closes without a command.
            return true;
        }

        SetAnimationTrigger(Root, TouchTrigger);
        FlyExperienceFrom(Find(HoverIconTemplates.TroopArea));
        return PlayAndClose<TroopTreatmentCompletion>(null, hospital);
    }
}
