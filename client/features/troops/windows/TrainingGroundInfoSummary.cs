/*
 * Fills the training ground's summary window with the army's totals. OnInitialize asks for the
 * user and castle, switches on three listeners and hooks Redraw to OnUpdate, while the detail
 * button leads on to TrainingGroundInfoDetail. Redraw reads My.User afresh and writes seven
 * labels, whose names must match the ones TrainingGroundTemplates gives them.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>The army's totals: troops at home and in all, free marches, the march limit and each category's troops.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class TrainingGroundInfoSummary : LobbyUiBehaviour
{
    public const string DetailButton = "sys_detail_button";

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.MyCastleRequired = true;
        Listener.HeroSquadListening = true;
        Listener.TroopListening = true;
        Listener.UserListening = true;
        AddClosingButtonClickHandler(DetailButton, () => UiSystem.Required.Open<TrainingGroundInfoDetail>());
        OnUpdate += Redraw;
    }

    private void Redraw()
    {
        // Without a user the labels keep their last text.
        if (My.User is not { } me)
        {
            return;
        }

        var troops = me.TroopCenter;
        var squads = me.HeroSquadCenter;
        // Troops at home over home plus marching: 1,000 at home and 250 out reads 1,000/1,250.
        SetLabelText("sys_troop_count_detail_text", Pair(troops.TotalCount, troops.TotalCount + squads.PlayingCount));
        // Each squad takes up one march, so 5 allowed with 2 squads out reads 3/5.
        SetLabelText("sys_operation_count_text", Pair(me.OptionValueCenter.TotalOperationToopCount - squads.All.Count(), me.OptionValueCenter.TotalOperationToopCount));
        // With no active castle the limit reads 0.
        SetLabelText("sys_unit_limit_text", string.Format(CultureInfo.CurrentCulture, "{0:N0}", me.CastleCenter.Active?.TroopCenter.MarchLimit ?? 0));
        // The four category pairs take the home count from the troop centre and add Marching for
        // those out.
        SetLabelText("sys_footman_count_text", Pair(troops.FootmanTotalCount, troops.FootmanTotalCount + Marching(me, Data.TroopCategory.Infantry)));
        SetLabelText("sys_rider_count_text", Pair(troops.RiderTotalCount, troops.RiderTotalCount + Marching(me, Data.TroopCategory.Rider)));
        SetLabelText("sys_ranger_count_text", Pair(troops.RangerTotalCount, troops.RangerTotalCount + Marching(me, Data.TroopCategory.Ranged)));
        SetLabelText("sys_siege_weapon_count_text", Pair(troops.SiegeWeaponTotalCount, troops.SiegeWeaponTotalCount + Marching(me, Data.TroopCategory.SiegeWeapon)));
    }

    /// <summary>
    /// N0 groups the digits by the current culture and drops decimals.
    /// </summary>
    private static string Pair(long a, long b) => string.Format(CultureInfo.CurrentCulture, "{0:N0}/{1:N0}", a, b);

    // The whole division of every march that holds a troop of the category counts.
    private static long Marching(User me, Data.TroopCategory category) =>
        me.HeroSquadCenter.All.Sum(squad => squad.DivisionCenter.Active is { } division && division.TroopCenter.ContainCategory(category) ? squad.DivisionCenter.TotalTroopCount : 0);
}
