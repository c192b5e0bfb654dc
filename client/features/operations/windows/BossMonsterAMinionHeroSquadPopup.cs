/*
 * Redraws from the march that holds the current minion whenever the window updates. Redraw sets
 * the title, total and hero slots itself, then passes the popup to the list as its master. The
 * list asks the master which troop groups lack a row and which rows have lost their category, so
 * rows are reconciled by category and not rebuilt each time.
 */
using System.Globalization;
using Engine.UI;
using Varnis.Client.UI.Components;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>
/// The march holding a world boss minion's place: the minion's name, the march's troop total, its captain and two
/// more heroes, and its troops in one row per troop category. It shows the march as it stood when opened.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class BossMonsterAMinionHeroSquadPopup : KingdomUiBehaviour, UiBehaviourList.IMaster<BossMonsterAMinionTroopsRow, IEnumerable<DivisionTroop>>
{
    public const string TitleText = "sys_title_txt";
    public const string TotalText = "sys_total_txt";
    public const string CaptainSlot = "hero1";
    public const string SecondHeroSlot = "hero2";
    public const string ThirdHeroSlot = "hero3";
    public const string Items = "sys_items";
    public const string WholeTroopKey = "$str_ui_whole_troop";

    /// <summary>
    /// Looked up again at each use, and null when no minion is set or no march holds it; callers
    /// turn that into zero troops and empty slots.
    /// </summary>
    private static HeroSquad? March => UiParameterContainer.BossMonsterAMinion?.HeroSquadCenter.Active;

    /// <summary>
    /// Groups the march's troops by category and returns just the groups without a row. With a row
    /// for category A and troops of A, A and B, the result is a single group holding the B troop.
    /// </summary>
    public IEnumerable<IEnumerable<DivisionTroop>> GetAddedValues(IEnumerable<BossMonsterAMinionTroopsRow> entries)
    {
        var shown = entries.Select(static row => row.Category).ToHashSet();
        return (March?.DivisionCenter.Troops ?? [])
            .GroupBy(static troop => CategoryOf(troop))
            .Where(group => !shown.Contains(group.Key))
            .Select(static group => (IEnumerable<DivisionTroop>)group.ToList())
            .ToList();
    }

    /// <summary>
    /// With no march the set of categories is empty, so every row is returned for removal.
    /// </summary>
    public IEnumerable<BossMonsterAMinionTroopsRow> GetRemovedEntries(IEnumerable<BossMonsterAMinionTroopsRow> entries)
    {
        var categories = (March?.DivisionCenter.AllCategories ?? []).ToHashSet();
        return entries.Where(row => !categories.Contains(row.Category)).ToList();
    }

    public void OnAdded(BossMonsterAMinionTroopsRow entry, IEnumerable<DivisionTroop> value) => entry.Troops = value;

    protected override void OnInitialize()
    {
        ParameterCenter.BossMonsterAMinionRequired = true;
        OnUpdate += Redraw;
    }

    /// <summary>
    /// A troop whose data is not found counts as None, so it is still grouped and not dropped.
    /// </summary>
    private static Data.TroopCategory CategoryOf(DivisionTroop troop) =>
        DataManager.Required.DataCaches.Troop.Find(troop.DataKey)?.TroopCategory ?? Data.TroopCategory.None;

    private void Redraw()
    {
        // The troop rows name their own titles alike: only the popup's, the first in the tree, is set here.
        if (Find<TextLabel>(TitleText) is { } title)
        {
            title.Text = LocaleStringSystem.Text(UiParameterContainer.BossMonsterAMinion?.Data?.DisplayName ?? string.Empty);
        }

        // Kept in a local so that the total, the captain and the other heroes below come from the
        // same march.
        var march = March;
        SetLabelLocalString(TotalText, WholeTroopKey, (march?.DivisionCenter.TotalTroopCount ?? 0).ToString("N0", CultureInfo.CurrentCulture));
        var captain = march?.HeroCenter.Leader;
        ShowHero(CaptainSlot, captain);
        // The captain is left out because the first slot already shows him. If the march has
        // captain A and hero B, the second slot gets B, and the third gets null and is hidden.
        var others = (march?.HeroCenter.All ?? []).Where(hero => hero != captain).Take(2).ToList();
        ShowHero(SecondHeroSlot, others.ElementAtOrDefault(0));
        ShowHero(ThirdHeroSlot, others.ElementAtOrDefault(1));
        List.UpdateEntries(Items, this);
    }

    private void ShowHero(string slot, Hero? hero)
    {
        // Set both ways on each redraw, so a slot hidden for an earlier march comes back once
        // there is a hero for it.
        SetActive(slot, hero is not null);
        if (hero is not null)
        {
            Find<BaseHeroSlot>(slot)?.Set(hero);
        }
    }
}
