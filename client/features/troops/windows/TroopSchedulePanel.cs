using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The kingdom map's panel of the player's marches: one line per march the server knows with what it is doing and how
/// long it has left, and how many marches are out of how many allowed.
/// </summary>
[UiLayer(UiLayers.Hud)]
public sealed class TroopSchedulePanel : KingdomUiBehaviour, UiBehaviourList.IMaster<TroopScheduleEntry, HeroSquad>
{
    public const string Items = "sys_items";
    public const string Schedule = "sys_troop_schedule";
    public const string QuestGuide = "sys_quest_guide";
    public const string Count = "sys_troop_num";

    private readonly HashSet<HeroSquad?> _shown = [];
    private readonly List<HeroSquad> _added = [];
    private (int Out, int Allowed) _shownCount = (-1, -1);
    private string _countText = string.Empty;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.HeroSquadListening = true;
        Listener.IndicatorListening = true;
        OnUpdate += Redraw;
        OnDraw += () => HudLeftColumn.PlaceMarches(Find<Engine.UI.RectTransform>(Schedule));
        OnShutdown += () => List.Clear<TroopScheduleEntry>(Items);
    }

    private void Redraw()
    {
        List.UpdateEntries(Items, this);
        if (My.User is not { } me || !me.HeroSquadCenter.All.Any())
        {
            SetActive(QuestGuide, false);
            SetActive(Schedule, false);
            return;
        }

        SetActive(QuestGuide, IndicatorSystem.Required.IsShowIndicator("TroopSchedule"));
        // Lines of ended marches wait hidden in the pool for the next marches. A line opened while the list was hidden
        // could set none of its pictures (a hidden row draws none): once the list shows, its lines are drawn again.
        var listed = List.GetListedEntries<TroopScheduleEntry>(Items);
        var wasShown = IsActive<Engine.Objects.SceneObject>(Schedule);
        SetActive(Schedule, listed.Count > 0);
        if (!wasShown && listed.Count > 0)
        {
            foreach (var entry in listed)
            {
                entry.Open();
            }
        }
        // Each publishing of marches redraws the panel: the count's text is made when one of its numbers changes.
        var count = (me.HeroSquadCenter.All.Count(), me.OptionValueCenter.TotalOperationToopCount);
        if (count != _shownCount)
        {
            _shownCount = count;
            _countText = string.Format(CultureInfo.CurrentCulture, "{0}/{1}", count.Item1, count.Item2);
        }

        SetLabelText(Count, _countText);
    }

    /// <summary>The player's marches from the server that no line shows yet, in the manager's order.</summary>
    public IEnumerable<HeroSquad> GetAddedValues(IEnumerable<TroopScheduleEntry> entries)
    {
        // Kept collections: the panel redraws after every publishing of marches.
        _shown.Clear();
        foreach (var entry in entries)
        {
            _shown.Add(entry.HeroSquad);
        }

        _added.Clear();
        foreach (var squad in My.User?.HeroSquadCenter.All ?? [])
        {
            if (!squad.Record.Serverless && !_shown.Contains(squad))
            {
                _added.Add(squad);
            }
        }

        return _added;
    }

    /// <summary>Lines whose march is gone or whose state has ended (a march still held gets a fresh line at the end).</summary>
    public IEnumerable<TroopScheduleEntry> GetRemovedEntries(IEnumerable<TroopScheduleEntry> entries) =>
        entries.Where(static entry => entry.HeroSquad is not { } squad || squad.Record.Deleted || squad.Record.StateChangeEndTime <= TimeHelper.UtcNow);

    public void OnAdded(TroopScheduleEntry entry, HeroSquad value) => entry.HeroSquad = value;
}
