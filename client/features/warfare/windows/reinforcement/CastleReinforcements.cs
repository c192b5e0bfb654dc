using System.Globalization;
using Varnis.Data;
using Varnis.Shared;

using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>
/// What the player's own castle holds of reinforcements, shared by the three reinforcement tabs: the squads, their
/// troops with each one's table row, the troops held against the room left, and the numbers written in red once full.
/// </summary>
public static class CastleReinforcements
{
    public const string ReturnConfirmKey = "$str_ui_troop_return_confirm";
    public const string ReturnAllKey = "$str_ui_support_return_info";
    public const string WithdrawTitleKey = "$str_common_action_withdraw";

    /// <summary>The squads reinforcing the player's castle or on their way to it.</summary>
    public static IReadOnlyList<HeroSquad> Squads => [.. My.User?.CastleCenter.Active?.HeroSquadCenter.ReinforcementSquads ?? []];

    /// <summary>The troops of the squads with their rows; kinds without a row have no tier or category and are left out.</summary>
    public static IEnumerable<(DivisionTroop Troop, TroopData Row)> Troops(IEnumerable<HeroSquad> squads) =>
        from squad in squads
        from troop in squad.DivisionCenter.Troops ?? []
        let row = DataManager.Required.DataCaches.Troop.Find(troop.DataKey)
        where row is not null
        select (troop, row);

    /// <summary>The troops the squads bring, and that plus the room the castle has left.</summary>
    public static (long Current, long Max) Capacity(IReadOnlyList<HeroSquad> squads)
    {
        var current = Saturating.Sum(squads.Select(static squad => squad.DivisionCenter.TotalTroopCount));
        var remain = My.User?.Record.ReinforcementRemainQuantity ?? 0;
        return (current, Saturating.Add(current, remain));
    }

    /// <summary>A plain decimal number, wrapped in red when <paramref name="full"/>.</summary>
    public static string Number(long value, bool full)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        return full ? "<color=red>" + text + "</color>" : text;
    }

    /// <summary>The sums of the troops' counts of one category, saturated to 32 bits.</summary>
    public static int Count(IEnumerable<(DivisionTroop Troop, TroopData Row)> troops, TroopCategory category) =>
        TroopTrainingRules.Saturate(Saturating.Sum(troops.Where(t => t.Row.TroopCategory == category).Select(static t => t.Troop.Count)));

    /// <summary>Asks to confirm with that body (and title), then sends every reinforcement home.</summary>
    public static void ConfirmSendBackAll(UiBehaviour window, string bodyKey, string titleKey)
    {
        UiParameterContainer.LocaleStringKey = bodyKey;
        UiParameterContainer.OkLocaleStringKey = "$str_embed_confirm";
        UiParameterContainer.TitleLocaleStringKey = titleKey;
        window.OpenDialog<NoticePopup>(notice =>
        {
            if (notice.Confirmed)
            {
                window.SendAndWait(new Packets.CastleAllReinforcementHeroSquadSendBack());
            }
        });
    }
}
