/*
 * Writes the counts at once and fills the rows step by step. Switching a toggle on, or an update,
 * leads to Redraw, which picks a fill for the toggle that is on: Tiers or Marches, both iterators
 * driven by Guarded. The field _routine names the current fill; a later redraw or the shutdown
 * replaces it, and the older fill then gets no further step. Each fill starts from the rows shown
 * at that moment, so it can take over a list that another left half done.
 */
using System.Collections;
using Engine.Timing;
using System.Globalization;
using Engine.UI.Controls;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// Where the army is: all the player's troops by tier (home and on marches), the castle's garrison by tier, or the
/// marches. The lists are filled over frames; rows of a tier or a march already shown are reused.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class TrainingGroundInfoDetail : LobbyUiBehaviour
{
    public const string AllToggle = "sys_all_toggle";
    public const string UpkeepToggle = "sys_upkeep_toggle";
    public const string OperationToggle = "sys_operation_toggle";
    public const string DetailPanel = "sys_trainingground_detail";
    public const string AllTroopList = "sys_all_troop_list";
    public const string OperationList = "sys_operation_troop_list";
    public const string OperationPanel = "sys_operation_panel";
    public const string EmptyText = "sys_empty_troop_text";
    public const string TroopCountText = "sys_troop_count_detail_text";
    public const string OperationCountText = "sys_operation_count_text";
    public const string UnitLimitText = "sys_unit_limit_text";

    /// <summary>
    /// The time is checked only after a row is handled, so each stretch of work covers at least one
    /// row and can run past this limit by the time that row takes.
    /// </summary>
    private const int FrameBudgetMilliseconds = 31;

    private IEnumerator? _routine;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.MyCastleRequired = true;
        Listener.HeroSquadListening = true;
        Listener.TroopListening = true;
        AddToggleClickHandler(AllToggle, isOn => Toggled(isOn, troops: true));
        AddToggleClickHandler(UpkeepToggle, isOn => Toggled(isOn, troops: true));
        AddToggleClickHandler(OperationToggle, isOn => Toggled(isOn, troops: false));
        OnActivated += () =>
        {
            SetToggle(AllToggle, true);
            return true;
        };
        OnUpdate += Redraw;
        OnShutdown += () =>
        {
            // Guarded compares this field before each step, so clearing it keeps a suspended fill
            // from adding rows to the lists emptied below.
            _routine = null;
            List.Clear<TroopByTierEntry>(AllTroopList);
            List.Clear<TroopFieldEntry>(OperationList);
        };
    }

    private void Toggled(bool isOn, bool troops)
    {
        // Switching on with troops true shows the detail panel, with troops false the operation
        // panel; switching off sets the opposite pair. Only switching on redraws.
        SetActive(DetailPanel, troops == isOn);
        SetActive(OperationPanel, troops != isOn);
        if (isOn)
        {
            Redraw();
        }
    }

    private void Redraw()
    {
        if (My.User is not { } me)
        {
            return;
        }

        var home = me.TroopCenter.TotalCount;
        var marching = me.HeroSquadCenter.PlayingCount;
        // The second number includes the first: 300 at home and 200 marching give "300/500".
        SetLabelText(TroopCountText, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", home, marching + home));
        SetLabelText(OperationCountText, string.Format(CultureInfo.InvariantCulture, "{0}/{1} ", me.HeroSquadCenter.All.Count(), me.OptionValueCenter.TotalOperationToopCount));
        SetLabelText(UnitLimitText, me.OptionValueCenter.MarchTroopLimitQuantity.ToString("N0", CultureInfo.CurrentCulture));
        // The first toggle found on decides. With none on the field becomes null, which also stops
        // a fill still under way.
        _routine = Find<Toggle>(AllToggle)?.IsOn == true ? Tiers(AllGroups(me), "$str_ui_trainingground_all_empty")
            : Find<Toggle>(UpkeepToggle)?.IsOn == true ? Tiers(GarrisonGroups(me), "$str_ui_trainingground_garrisonning_empty")
            : Find<Toggle>(OperationToggle)?.IsOn == true ? Marches(me) : null;
        if (_routine is { } routine)
        {
            StartAsync(Guarded(routine));
        }
    }

    // A routine stops as soon as a later redraw has started another.
    private IEnumerator Guarded(IEnumerator routine)
    {
        while (ReferenceEquals(_routine, routine) && routine.MoveNext())
        {
            yield return routine.Current;
        }
    }

    private static IEnumerable<IGrouping<int, TroopDisplayElement>> AllGroups(User me) =>
        me.TroopCenter.AllTroop.Select(static pair => UiHelper.ConvertTroopKeyToTroopDisplayElement(pair.Key, pair.Value))
            .Where(static element => element.TroopData is not null).GroupBy(static element => element.TroopData!.Tier);

    private static IEnumerable<IGrouping<int, TroopDisplayElement>> GarrisonGroups(User me)
    {
        // Holds the kinds owned at home or on marches. It filters the garrison by kind only; the
        // counts shown come from the garrison's own record. Without a castle or garrison the
        // result is empty and the empty text appears.
        var owned = me.TroopCenter.AllTroop;
        return (me.CastleCenter.Active?.DivisionCenter.Active?.Record.Troops ?? [])
            .Where(troop => owned.ContainsKey(troop.DataKey))
            .Select(static troop => UiHelper.ConvertTroopKeyToTroopDisplayElement(troop.DataKey, troop.Count))
            .Where(static element => element.TroopData is not null)
            .GroupBy(static element => element.TroopData!.Tier)
            .OrderByDescending(static group => group.Key);
    }

    private IEnumerator Tiers(IEnumerable<IGrouping<int, TroopDisplayElement>> groups, string emptyKey)
    {
        var watch = EngineStopwatch.StartNew();
        // Taken before any row is added, so the clean-up loop below walks only the rows that were
        // there at the start.
        var existing = Shown<TroopByTierEntry>(AllTroopList);
        var tiers = new HashSet<int>();
        // GroupBy reads its whole source when the first group is asked for, so the pauses between
        // groups do not leave a troop collection half walked.
        foreach (var group in groups)
        {
            tiers.Add(group.Key);
            var row = existing.FirstOrDefault(entry => entry.Tier == group.Key) ?? List.Add<TroopByTierEntry>(AllTroopList, added => added.Open());
            if (row is not null)
            {
                row.TroopDataByTierGroup = group;
            }

            if (watch.ElapsedMilliseconds >= FrameBudgetMilliseconds)
            {
                watch.Restart();
                yield return null;
            }
        }

        // With tiers 3 and 2 shown and groups for 3 and 1, row 3 is reused and opened again, row 1
        // was added above, and row 2 is removed here.
        foreach (var row in existing)
        {
            if (tiers.Contains(row.Tier))
            {
                row.Open();
            }
            else
            {
                List.Remove(row.SceneObject);
            }
        }

        List.Sort<TroopByTierEntry>(AllTroopList, static rows => rows.OrderByDescending(static row => row.Tier));
        ShowEmpty(Shown<TroopByTierEntry>(AllTroopList).Count == 0, emptyKey);
        _routine = null;
    }

    private IEnumerator Marches(User me)
    {
        var watch = EngineStopwatch.StartNew();
        // Shown builds a new list, so removing rows does not disturb this walk. The pattern
        // matches a row without a squad as well as one whose squad is deleted.
        foreach (var row in Shown<TroopFieldEntry>(OperationList).Where(static row => row.HeroSquad is not { Record.Deleted: false }))
        {
            List.Remove(row.SceneObject);
        }

        var shown = Shown<TroopFieldEntry>(OperationList).Select(static row => row.HeroSquad).ToHashSet();
        // ToList fixes the missing squads before the first pause; a lazy query would go on reading
        // the squad collection in later frames, when it may have changed.
        foreach (var squad in me.HeroSquadCenter.All.Where(squad => !shown.Contains(squad)).ToList())
        {
            List.Add<TroopFieldEntry>(OperationList, added => added.HeroSquad = squad)?.Open();
            if (watch.ElapsedMilliseconds >= FrameBudgetMilliseconds)
            {
                watch.Restart();
                yield return null;
            }
        }

        ShowEmpty(Shown<TroopFieldEntry>(OperationList).Count == 0, "$str_ui_trainingground_field_empty");
        _routine = null;
    }

    // Pooled rows stay hidden under their list.
    private List<T> Shown<T>(string list)
        where T : SubUiBehaviour => [.. List.GetAllEntries<T>(list).Where(static row => row.SceneObject.ActiveSelf)];

    private void ShowEmpty(bool empty, string key)
    {
        SetActive(EmptyText, empty);
        SetLabelLocalString(EmptyText, key);
    }
}
