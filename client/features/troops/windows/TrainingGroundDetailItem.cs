/*
 * Draws one troop slot with a label of the form home/total, recomputed from the user's centers at
 * each update. The caller supplies Troop and User; until both are set, and the troop has a table
 * row, Redraw leaves the slot and label untouched.
 */
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>A troop kind of the training ground: the owner's troops of its category and tier at home, and with those on marches.</summary>
public sealed class TrainingGroundDetailItem : SubUiBehaviour
{
    public const string Slot = "base_troop_slot";
    public const string CountText = "sys_troop_count_text";

    public Troop? Troop { get; set; }

    public User? User { get; set; }

    protected override void OnInitialize()
    {
        Listener.TroopListening = true;
        Listener.UserListening = true;
        Listener.HeroSquadListening = true;
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        if (Troop is not { Data: { } row } || User is not { } owner)
        {
            return;
        }

        Find<BaseTroopSlot>(Slot)?.Set(row);
        // Matching is by category and tier, not by key, so kinds that share both are added
        // together. All yields only troops with a row, hence Data!.
        var home = owner.TroopCenter.All.Where(troop => troop.Data!.TroopCategory == row.TroopCategory && troop.Data.Tier == row.Tier).Sum(static troop => troop.Count);
        var marching = owner.HeroSquadCenter.All.Sum(squad => squad.DivisionCenter.Active is { } division
            && division.TroopCenter.ContainCategory(row.TroopCategory) && division.TroopCenter.ContainTier(row.Tier) ? squad.DivisionCenter.TotalTroopCount : 0);
        SetLabelText(CountText, UiHelper.ConvertQuantityToString(home) + "/" + UiHelper.ConvertQuantityToString(home + marching));
    }
}
