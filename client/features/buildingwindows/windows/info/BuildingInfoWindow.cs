using System.Collections;
using Engine.Scheduling;
using Varnis.Data;

namespace Varnis.Client.UI.BuildingInfo;

/// <summary>
/// The read-only information window of a building kind: its name with its level, its description, the effects of the
/// present level, and a table with one row per level of the kind, the present level highlighted and scrolled into view.
/// The table is built once per window, a row at a time within a frame budget; later openings only move the highlight.
/// </summary>
/// <remarks>
/// A build cut short (the window closed meanwhile) clears its rows before it starts again, so no row is doubled; a
/// kind whose maximum level is 0 shows the table's top.
/// </remarks>
/// <typeparam name="TRow">The kind's level table row.</typeparam>
/// <typeparam name="TEntry">The table row class, by its column count.</typeparam>
public abstract class BuildingInfoWindow<TRow, TEntry> : LobbyUiBehaviour
    where TRow : BuildingLevelBaseData
    where TEntry : BuildingInformationEntry
{
    public const string TitleText = "sys_window_title";
    public const string DescriptionText = "sys_desc_txt";
    public const string CurrentList = "sys_cur_level_effect_list";
    public const string TableList = "sys_level_effect_list";
    public const string Scroll = "sys_content_scrollrect";

    private static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(31);

    private bool _builded;
    private Routine? _build;

    public Building? Building => ParameterCenter.Building;

    /// <summary>True once the table is complete.</summary>
    public bool Built => _builded;

    /// <summary>The kind's level rows in the table, in stored order.</summary>
    protected abstract IEnumerable<TRow> Rows(Building building);

    /// <summary>The locale keys of the value columns' heads.</summary>
    protected abstract IReadOnlyList<string> Heads { get; }

    /// <summary>The value texts of one level row.</summary>
    protected abstract IReadOnlyList<string> Values(TRow row);

    /// <summary>The effects of the present level, as title key and value.</summary>
    protected abstract IEnumerable<(string Title, string Value)> CurrentEffects(Building building);

    /// <summary>Whether the table's buttons are disabled while it is built.</summary>
    protected virtual bool LocksWhileBuilding => true;

    /// <summary>Whether the table is built again at each opening (one window serving several buildings).</summary>
    protected virtual bool RebuildsEachOpening => false;

    protected override void OnInitialize()
    {
        Listener.BuildingListening = true;
        ParameterCenter.BuildingRequired = true;
        OnActivated += Activated;
        OnUpdate += Refresh;
    }

    /// <summary>Writes the parts a kind adds at every refresh.</summary>
    protected virtual void RefreshMore(Building building)
    {
    }

    private bool Activated()
    {
        if (Building is not { } building)
        {
            return true;
        }

        SetLabelText(TitleText, building.DisplayNameWithLevel);
        SetLabelText(DescriptionText, building.Data?.Description is { Length: > 0 } description ? Localized(description) : string.Empty);
        if (!_builded || RebuildsEachOpening)
        {
            _builded = false;
            StopRoutine(_build);
            List.Clear<BuildingCurLevelInfoEntry>(CurrentList);
            List.Clear<TEntry>(TableList);
            _build = StartRoutine(Build(building));
        }

        return true;
    }

    private IEnumerator Build(Building building)
    {
        if (LocksWhileBuilding)
        {
            SetButtonEnable("out_button", false);
            SetButtonEnable("close_button", false);
        }

        foreach (var (title, value) in CurrentEffects(building))
        {
            List.Add<BuildingCurLevelInfoEntry>(CurrentList, row =>
            {
                row.Title = title;
                row.Value = value;
            })?.Open();
        }

        SetLabelLocalString("sys_title_level_txt", "$str_ui_level");
        SetLabelLocalString("sys_title_power_txt", "$str_ui_power");
        for (var i = 0; i < Heads.Count; i++)
        {
            SetLabelLocalString(string.Format(System.Globalization.CultureInfo.InvariantCulture, "sys_title_{0}_txt", i + 1), Heads[i]);
        }

        yield return SlicedSteps.Run(Rows(building).ToList(), level => List.Add<TEntry>(TableList, row =>
        {
            row.Level = level.Level;
            row.Power = level.Power;
            row.SetValues(Values(level));
        })?.Open(), Budget);
        Highlight(building);
        SetButtonEnable("out_button", true);
        SetButtonEnable("close_button", true);
        _builded = true;
        _build = null;
    }

    private void Refresh()
    {
        if (Building is not { } building)
        {
            return;
        }

        RefreshMore(building);
        if (!_builded)
        {
            return;
        }

        var rows = List.GetAllEntries<BuildingCurLevelInfoEntry>(CurrentList);
        var i = 0;
        foreach (var (_, value) in CurrentEffects(building))
        {
            if (i < rows.Count)
            {
                rows[i++].Value = value;
            }
        }

        Highlight(building);
    }

    private void Highlight(Building building)
    {
        var level = building.Record.Level;
        foreach (var row in List.GetAllEntries<TEntry>(TableList))
        {
            row.Select = row.Level == level;
        }

        var max = building.LevelCenter.MaxLevel;
        var x = building.LevelCenter.IsMaxLevel ? 1f : max <= 0 ? 0f : (level - 1) / (float)max;
        SetVerticalNormalizedPosition(Scroll, 1f - x);
    }
}
