/*
 * Fills and repaints one column of research buttons whose controls are found by composed names.
 * Initialize must run first: it keeps the researches that have a usable row, caches what each one
 * opens, then sets up buttons, states and lines. After that, each update event runs Refresh, which
 * repaints every kept research through UpdateState and LightLines. Both paths end in
 * RegisterResearching, which attaches or detaches the per-frame drawing depending on whether the
 * alliance's running research belongs to this column. The research array and the array of opened
 * researches share one index, so they must be rebuilt together.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// One column of an alliance research tree: up to three research buttons (top, middle, bottom) with icon, name, level
/// bar and state marks, coloured by state; the lines to the researches each opens in the next column and into it from
/// its requisites, lit where the requisite holds; and the running research's progress every frame.
/// </summary>
public sealed class AllianceResearchEntry : SubUiBehaviour
{
    public const string MasterTrigger = "master";

    private static readonly string[] RowNames = ["top", "middle", "bottom", "back"];

    /// <summary>
    /// Keyed by the full button control name, such as "sys_top_btn", so a clicked button leads back
    /// to its research. Two researches in the same row would share a key, and the later one would
    /// win.
    /// </summary>
    private readonly Dictionary<string, AllianceResearch> _buttonIndexer = new(StringComparer.Ordinal);
    private AllianceResearch[] _researchSkills = [];
    /// <summary>
    /// Entry i holds the researches opened by _researchSkills[i], captured in Initialize so that
    /// lighting lines does not query them again at each refresh.
    /// </summary>
    private AllianceResearch[][] _opened = [];
    private static readonly ConcurrentDictionary<(string Row, string Suffix), string> Names = new();

    /// <summary>
    /// Row name of the alliance's running research as last registered, even when that research sits
    /// in another column.
    /// </summary>
    private string? _researchingRow;
    /// <summary>
    /// True while DrawResearching is subscribed to OnDraw. Registration runs at every refresh, and
    /// without this flag the handler would be added again each time.
    /// </summary>
    private bool _drawing;
    private readonly AllianceResearchProgress _progress = new();
    /// <summary>
    /// Stays null until the first Refresh that finds an alliance; until then the progress helper is
    /// given nothing to draw from.
    /// </summary>
    private Varnis.Shared.DataRecords.AllianceDataRecord? _researchRecord;

    public IReadOnlyList<AllianceResearch> ResearchSkills => _researchSkills;

    public int Index { get; private set; }

    public IReadOnlyDictionary<string, AllianceResearch> ButtonIndexer => _buttonIndexer;

    // The names are few and asked for at every refresh, by every game running in the process: each is made once.
    public static string Control(string row, string suffix) => Names.GetOrAdd((row, suffix), static key => "sys_" + key.Row + key.Suffix);

    /// <summary>The row name of a research: rows 1 to 3 are top, middle and bottom; other rows have none.</summary>
    public static string? RowName(AllianceResearch research) => research.UiData?.Row is >= 1 and <= 3 and var row ? RowNames[row - 1] : null;

    /// <summary>The line from a research at row <paramref name="from"/> to one at row <paramref name="to"/> of the next column, or none.</summary>
    public static string? LineName(int from, int to, bool lit)
    {
        // Rows count from 1 at the top, so the distance says how many rows the line crosses and
        // the start row decides which way it can go.
        var distance = Math.Abs(from - to);
        // The direction names the row the line ends in, seen from the start row. From row 1 to row
        // 2 the distance is 1, giving "_middle_"; only row 2 can go one row either way, so it also
        // compares the two rows. A start outside 1 to 3 gives no line.
        string? direction = (from, distance) switch
        {
            (1, 0) => "_top_",
            (1, 1) => "_middle_",
            (1, _) => "_bottom_",
            (2, 0) => "_middle_",
            (2, 1) => to < from ? "_top_" : "_bottom_",
            (3, 0) => "_bottom_",
            (3, 1) => "_middle_",
            (3, _) => "_top_",
            _ => null,
        };
        // From row 2 to row 3, lit, this gives "sys_middle_bottom_active"; unlit, it gives
        // "sys_middle_bottom_line".
        return direction is null ? null : Control(RowNames[from - 1], direction + (lit ? "active" : "line"));
    }

    /// <summary>Whether the line from <paramref name="from"/> to a research it opens is lit.</summary>
    public static bool LineLit(AllianceResearch from, AllianceResearch to) =>
        to.AcquireState || to.Acquirable || (to.LevelUpCenter.RequisiteSkillCount >= 2 && to.LevelUpCenter.ConditionResearchSkill(from));

    public static bool Active(AllianceResearch research) => research.Acquirable || research.AcquireState;

    public void Initialize(AllianceResearch[] researchSkills)
    {
        ArgumentNullException.ThrowIfNull(researchSkills);
        _buttonIndexer.Clear();
        // Everything below relies on this filter: the later null-forgiving uses of RowName and
        // UiData hold only because unplaced researches are dropped here.
        _researchSkills = [.. researchSkills.Where(Placed)];
        // Read from the unfiltered input, so the column number is known even if its first research
        // is left out. An empty column or missing UI data gives 0.
        Index = researchSkills.Length > 0 ? researchSkills[0].UiData?.Column ?? 0 : 0;
        // All three buttons start hidden, so a row without a research shows none, also when the
        // column is initialized again with other researches.
        SetActive("sys_top_btn", false);
        SetActive("sys_middle_btn", false);
        SetActive("sys_bottom_btn", false);
        // Must be filled before the loop below, because UpdateState lights lines and reads this
        // array by the same index.
        _opened = [.. _researchSkills.Select(static research => research.LevelUpCenter.AcquirableResearchSkills.ToArray())];
        for (var i = 0; i < _researchSkills.Length; i++)
        {
            var research = _researchSkills[i];
            var row = RowName(research)!;
            var button = Control(row, "_btn");
            SetActive(button, true);
            _buttonIndexer[button] = research;
            if (research.Data is { } topic)
            {
                Find<BaseIcon>(Control(row, "_skill_icon_img"))?.Set(topic.IconKey);
            }

            SetLabelText(Control(row, "_skill_txt"), LocaleStringSystem.Text(research.Data?.Name ?? string.Empty));
            SetSliderMinMax(Control(row, "_alliance_level_slider"), 0f, research.LevelUpCenter.MaxLevel);
            UpdateState(i);
        }

        for (var i = 0; i < _researchSkills.Length; i++)
        {
            BuildLines(i);
        }

        RegisterResearching();
    }

    /// <summary>
    /// Without an alliance the column keeps its last look. The record is stored before registering,
    /// since RegisterResearching hands it to the progress helper.
    /// </summary>
    public void Refresh()
    {
        if (My.Alliance is not { } alliance)
        {
            return;
        }

        _researchRecord = alliance.Record;
        for (var i = 0; i < _researchSkills.Length; i++)
        {
            UpdateState(i);
        }

        RegisterResearching();
    }

    protected override void OnInitialize()
    {
        Listener.AllianceResearchListening = true;
        OnUpdate += Refresh;
    }

    /// <summary>
    /// Accepts only researches whose row maps to a name; the others are logged and dropped. A
    /// missing row is logged as -1.
    /// </summary>
    private bool Placed(AllianceResearch research)
    {
        if (RowName(research) is not null)
        {
            return true;
        }

        Logger.WriteWarningLine("Alliance research {0} left out of its column: row {1} is not one of the three", research.Record.DataKey, research.UiData?.Row ?? -1);
        return false;
    }

    /// <summary>
    /// Repaints one research from its current state. Mastery takes precedence over running: a
    /// mastered research shows neither the level bar nor the progress controls, even if it is still
    /// marked as progressing.
    /// </summary>
    private void UpdateState(int index)
    {
        var research = _researchSkills[index];
        var row = RowName(research)!;
        var master = research.MasterState;
        var running = research.LevelUpCenter.Progressing;
        var active = Active(research);
        SetActiveKnown(Control(row, "_master_state_obj"), master);
        SetActiveKnown(Control(row, "_researching_state_obj"), running && !master);
        SetActiveKnown(Control(row, "_skill_level_txt"), !master);
        SetActiveKnown(Control(row, "_alliance_level_slider"), !master);
        SetActiveKnown(Control(row, "_alliance_researching_slider"), running && !master);
        SetActiveKnown(Control(row, "_researching_remain_time_txt"), running && !master);
        SetActiveKnown(Control(row, "_recommend"), research.Record.Recommended);
        SetActiveKnown(Control(row, "_acquirable"), research.Researchable && !running);
        SetActiveKnown(Control(row, "_disable_bg_img"), !active);
        Known<BaseIcon>(Control(row, "_skill_icon_img"))?.SetActiveIcon(active);
        // Mastered first, then acquired or acquirable, and grey for the rest.
        Paint(Known<TextLabel>(Control(row, "_skill_txt")), master ? ColorTable.Color("alliance_research_master_skill_name") : active ? ColorTable.Color("alliance_research_defalut_skill_name") : Color.Grey);
        Paint(Known<Image>(Control(row, "_line")), ColorTable.Color(master ? "alliance_research_master_line" : "alliance_research_defalut_line"));
        Paint(Known<Image>(Control(row, "_bg")), ColorTable.Color(master ? "alliance_research_master_bg" : "alliance_research_defalut_bg"));
        Paint(Known<Image>(Control(row, "_bg02")), ColorTable.Color(master ? "alliance_research_master_bg1" : "alliance_research_defalut_bg1"));
        if (research.LevelUpCenter.LatestMasterSkill)
        {
            SetAnimationTrigger(Control(row, "_btn"), MasterTrigger);
        }

        // Level text and bar are written unless a research is running and not yet mastered; that
        // case fills the progress slider instead. Level 3 of 10 reads "3/10" and sets the bar to 3
        // on the 0 to 10 range given in Initialize.
        if (master || !running)
        {
            if (Known<TextLabel>(Control(row, "_skill_level_txt")) is { } level)
            {
                level.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", research.Record.Level, research.LevelUpCenter.MaxLevel);
            }

            Paint(Known<TextLabel>(Control(row, "_skill_level_txt")), active ? Color.White : Color.Grey);
            if (Known<Slider>(Control(row, "_alliance_level_slider")) is { } bar)
            {
                bar.Value = research.Record.Level;
            }
        }
        else if (research.AllianceCenter.Active is { } alliance)
        {
            // The slider value is in seconds, so its maximum has to be in seconds as well.
            SetSliderMinMax(Control(row, "_alliance_researching_slider"), 0f, research.LevelUpCenter.RequireProgressTime);
            SetSlideValue(Control(row, "_alliance_researching_slider"), (float)alliance.ResearchCenter.CurrentTime.TotalSeconds);
        }

        LightLines(index);
    }

    /// <summary>
    /// Shows the unlit lines once, at Initialize; LightLines later switches only the lit ones.
    /// </summary>
    private void BuildLines(int index)
    {
        var research = _researchSkills[index];
        var from = research.UiData!.Row;
        foreach (var opened in _opened[index])
        {
            if (opened.UiData is { } cell && LineName(from, cell.Row, lit: false) is { } line)
            {
                SetActiveKnown(line, true);
            }
        }

        var priors = research.LevelUpCenter.FirstRequisiteResearchList.ToList();
        // The back line is touched only if some requisite asks for a level above 0. It is then
        // hidden when any requisite lies in this research's own row: for row 2, requisites in rows
        // 1 and 3 show it, while one in row 2 hides it.
        if (priors.Any(static p => p.Level > 0))
        {
            SetActiveKnown(Control(RowName(research)!, "_back_line"), !priors.Any(p => p.Research?.UiData?.Row == from));
        }
    }

    /// <summary>
    /// Switches all four lit lines off before lighting those that hold now, so a line whose
    /// condition has lapsed does not stay lit. Outgoing lines need the research to be acquired; the
    /// back line also lights when it is merely acquirable.
    /// </summary>
    private void LightLines(int index)
    {
        var research = _researchSkills[index];
        var row = RowName(research)!;
        SetActiveKnown(Control(row, "_middle_active"), false);
        SetActiveKnown(Control(row, "_bottom_active"), false);
        SetActiveKnown(Control(row, "_top_active"), false);
        SetActiveKnown(Control(row, "_back_active"), false);
        if (research.AcquireState)
        {
            foreach (var opened in _opened[index])
            {
                if (LineLit(research, opened) && opened.UiData is { } cell && LineName(research.UiData!.Row, cell.Row, lit: true) is { } line)
                {
                    SetActiveKnown(line, true);
                }
            }

            LightBackLine(research, row);
        }
        else if (research.Acquirable)
        {
            LightBackLine(research, row);
        }
    }

    /// <summary>
    /// With one requisite, the back line lights only if that requisite is in another row; with two
    /// or more it lights whatever their rows. With none, it stays off as LightLines left it.
    /// </summary>
    private void LightBackLine(AllianceResearch research, string row)
    {
        var count = 0;
        var otherRow = false;
        foreach (var (prior, _) in research.LevelUpCenter.FirstRequisiteResearchList)
        {
            otherRow |= count == 0 && prior?.UiData?.Row != research.UiData?.Row;
            count++;
        }

        if (count > 0)
        {
            SetActiveKnown(Control(row, "_back_active"), count > 1 || otherRow);
        }
    }

    // The controls of a column are looked up once; a refresh then sets them without walking the column.
    private T? Known<T>(string name)
        where T : Component => Find(name)?.GetComponent<T>();

    private static void Paint(TextLabel? label, Color color)
    {
        if (label is not null)
        {
            label.Color = color;
        }
    }

    private static void Paint(Image? image, Color color)
    {
        if (image is not null)
        {
            image.Color = color;
        }
    }

    /// <summary>
    /// Ties the frame drawing to the running research. With none running it returns at once and
    /// leaves the row name and subscription as they were.
    /// </summary>
    private void RegisterResearching()
    {
        if (My.Alliance?.ResearchCenter.ResearchingSkill is not { } running)
        {
            return;
        }

        _researchingRow = RowName(running);
        // The row name alone does not tell whether the research is in this column, since every
        // column uses the same three names.
        if (_researchSkills.Contains(running))
        {
            if (_researchingRow is not null && _researchRecord is not null)
            {
                _progress.Take(_researchRecord, Control(_researchingRow, "_alliance_researching_slider"), Control(_researchingRow, "_researching_remain_time_txt"));
            }

            if (!_drawing)
            {
                _drawing = true;
                OnDraw += DrawResearching;
            }

            return;
        }

        // The running research belongs to another column, so the mark in the row of the same name
        // here is hidden and frame drawing stops. Removing a handler that was not added does
        // nothing.
        if (_researchingRow is not null)
        {
            SetActive(Control(_researchingRow, "_researching_state_obj"), false);
        }

        _drawing = false;
        OnDraw -= DrawResearching;
    }

    /// <summary>
    /// Runs every frame while subscribed, so it only forwards to the progress helper, which was
    /// given its record and control names at registration.
    /// </summary>
    private void DrawResearching()
    {
        if (_researchingRow is null)
        {
            return;
        }

        _progress.Draw(this);
    }
}
