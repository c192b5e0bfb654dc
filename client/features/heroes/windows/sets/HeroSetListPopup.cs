using System.Collections;
using Engine.Scheduling;
using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>
/// The hero-set picker, a dialog of the march window's hero picker: every set with its heroes and bonus lines, the
/// sets the player owns most of first; picking a ready set gives its owned heroes as the march's hero list.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class HeroSetListPopup : PlayingFieldUiBehaviour
{
    public const string SetList = "sys_list";
    public const string ScrollView = "sys_hero_set_scroll_view";
    public const string HeroInUseKey = "$str_ui_toast_aleady_use_hero";
    public const string NoHeroKey = "$str_ui_toast_hero_empty";

    // How long one frame may spend adding rows before the rest waits for the next frame.
    private const int SliceMilliseconds = 30;

    private long[] _value = new long[3];
    private Routine? _building;

    /// <summary>True only when the dialog closed on a picked set.</summary>
    public bool Confirmed { get; private set; }

    /// <summary>The player's owned heroes of the picked set, in collection order.</summary>
    public IReadOnlyList<Hero> Heroes => [.. (My.User?.HeroCenter.Owned ?? []).Where(hero => _value.Contains(hero.Record.Key))];

    public IEnumerable<HeroSetListEntry> AllEntries => List.GetAllEntries<HeroSetListEntry>(SetList);

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            Confirmed = false;
            StopRoutine(_building);
            _building = StartRoutine(BuildList());
            return true;
        };
        OnShutdown += () => StopRoutine(_building);
    }

    private IEnumerator BuildList()
    {
        var sets = DataCaches?.HeroLeadershipBonus.Values.ToList() ?? [];
        foreach (var row in AllEntries)
        {
            row.Active = row.HeroLeadershipBonusData is { } data && sets.Contains(data);
            row.HeroUpdate();
        }

        var shown = AllEntries.Select(static row => row.HeroLeadershipBonusData).ToHashSet();
        var watch = EngineStopwatch.StartNew();
        foreach (var set in sets.Where(set => !shown.Contains(set)))
        {
            List.Add<HeroSetListEntry>(SetList, row =>
            {
                row.HeroLeadershipBonusData = set;
                row.HeroDataKeys = set.HeroKeys ?? [];
                row.OnClicked += OnPick;
            })?.Open();
            if (watch.ElapsedMilliseconds > SliceMilliseconds)
            {
                yield return null;
                watch = EngineStopwatch.StartNew();
            }
        }

        List.Sort<HeroSetListEntry>(SetList, static rows => rows.OrderByDescending(static row => row.OwnedCount));
        SetVerticalNormalizedPosition(ScrollView, 1f);
        Confirmed = false;
        _building = null;
    }

    private void OnPick(SubUiBehaviour row, string name)
    {
        if (row is not HeroSetListEntry entry || name != HeroSetListEntry.SelectButton && name != HeroSetListEntry.UnactiveSelectButton)
        {
            return;
        }

        if (entry.Ready)
        {
            _value = [.. entry.HeroDataKeys];
            Confirmed = true;
            Close();
            return;
        }

        UiSystem.Required.ShowMessage(entry.Existing ? HeroInUseKey : NoHeroKey);
    }
}
