using System.Collections;
using Engine.Scheduling;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The read-only information window of a building, fixed or movable: its name with its level, its description, the
/// effects of the present level, and a table with one row per level of the kind, the present level highlighted and
/// scrolled into view. The table is built a row at a time within a frame budget, once per window and table; later
/// openings draw the present level's effects afresh and move the highlight.
/// </summary>
/// <remarks>
/// A build cut short (the window closed meanwhile) clears its rows before it starts again, so no row is doubled; a
/// kind whose maximum level is 0 shows the table's top.
/// </remarks>
/// <typeparam name="TRow">The kind's level table row.</typeparam>
/// <typeparam name="TEntry">The table row class, by its column count.</typeparam>
public abstract class LevelTableWindow<TRow, TEntry> : LobbyUiBehaviour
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
    private object? _builtTable;
    private Routine? _InfoBuild;

    /// <summary>True once the table is complete.</summary>
    public bool Built => _builded;

    /// <summary>A building is there to show.</summary>
    protected abstract bool HasSubject { get; }

    /// <summary>The building's name with its level.</summary>
    protected abstract string SubjectTitle { get; }

    /// <summary>The locale key of the kind's description, or none.</summary>
    protected abstract string? SubjectDescription { get; }

    protected abstract int SubjectLevel { get; }

    protected abstract int SubjectMaxLevel { get; }

    protected abstract bool SubjectAtMaxLevel { get; }

    /// <summary>The kind's level rows in the table, in stored order.</summary>
    protected abstract IEnumerable<TRow> TableRows();

    /// <summary>The locale keys of the value columns' heads.</summary>
    protected abstract IReadOnlyList<string> Heads { get; }

    /// <summary>The value texts of one level row.</summary>
    protected abstract IReadOnlyList<string> Values(TRow row);

    /// <summary>The effects of the present level, as title key and value.</summary>
    protected abstract IEnumerable<(string Title, string Value)> PresentEffects();

    /// <summary>Whether the table's buttons are disabled while it is built.</summary>
    protected virtual bool LocksWhileBuilding => true;

    /// <summary>Whether the table is built again at each opening (one window serving several buildings).</summary>
    protected virtual bool RebuildsEachOpening => false;

    /// <summary>What the table is made of; a window opened for another table builds it again.</summary>
    protected virtual object? Table => null;

    protected override void OnInitialize()
    {
        OnActivated += Activated;
        OnUpdate += Refresh;
    }

    /// <summary>Writes the parts a kind adds at every refresh.</summary>
    protected virtual void RefreshMore()
    {
    }

    private bool Activated()
    {
        if (!HasSubject)
        {
            return true;
        }

        SetLabelText(TitleText, SubjectTitle);
        SetLabelText(DescriptionText, SubjectDescription is { Length: > 0 } description ? Localized(description) : string.Empty);
        if (!_builded || RebuildsEachOpening || !Equals(_builtTable, Table))
        {
            _builded = false;
            StopRoutine(_InfoBuild);
            List.Clear<TEntry>(TableList);
            _InfoBuild = StartRoutine(Build());
        }
        else
        {
            DrawPresentEffects();
        }

        return true;
    }

    private IEnumerator Build()
    {
        if (LocksWhileBuilding)
        {
            SetButtonEnable("out_button", false);
            SetButtonEnable("close_button", false);
        }

        DrawPresentEffects();
        SetLabelLocalString("sys_title_level_txt", "$str_ui_level");
        SetLabelLocalString("sys_title_power_txt", "$str_ui_power");
        for (var i = 0; i < Heads.Count; i++)
        {
            SetLabelLocalString(string.Format(System.Globalization.CultureInfo.InvariantCulture, "sys_title_{0}_txt", i + 1), Heads[i]);
        }

        var table = Table;
        yield return SlicedSteps.Run(TableRows().ToList(), level => List.Add<TEntry>(TableList, row =>
        {
            row.Level = level.Level;
            row.Power = level.Power;
            row.SetValues(Values(level));
        })?.Open(), Budget);
        Highlight();
        SetButtonEnable("out_button", true);
        SetButtonEnable("close_button", true);
        _builtTable = table;
        _builded = true;
        _InfoBuild = null;
    }

    private void DrawPresentEffects()
    {
        List.Clear<BuildingCurLevelInfoEntry>(CurrentList);
        foreach (var (title, value) in PresentEffects())
        {
            List.Add<BuildingCurLevelInfoEntry>(CurrentList, row =>
            {
                row.Title = title;
                row.Value = value;
            })?.Open();
        }
    }

    private void Refresh()
    {
        if (!HasSubject)
        {
            return;
        }

        RefreshMore();
        if (!_builded)
        {
            return;
        }

        SetLabelText(TitleText, SubjectTitle);
        var rows = List.GetAllEntries<BuildingCurLevelInfoEntry>(CurrentList);
        var i = 0;
        foreach (var (_, value) in PresentEffects())
        {
            if (i < rows.Count)
            {
                rows[i++].Value = value;
            }
        }

        Highlight();
    }

    private void Highlight()
    {
        var level = SubjectLevel;
        foreach (var row in List.GetAllEntries<TEntry>(TableList))
        {
            row.Select = row.Level == level;
        }

        var max = SubjectMaxLevel;
        var x = SubjectAtMaxLevel ? 1f : max <= 0 ? 0f : (level - 1) / (float)max;
        SetVerticalNormalizedPosition(Scroll, 1f - x);
    }
}
