using System.Collections;
using Engine.Timing;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// A research skill's level table: a row per level with its power and each effect's value, built a few rows a frame,
/// the skill's level marked and scrolled to (the scroll stays within its range). Opening it again for the same skill
/// keeps the table.
/// </summary>
/// <typeparam name="TRow">The row of the variant, by its number of effect columns.</typeparam>
public abstract class ResearchSkillInformationPopup<TRow> : LobbyUiBehaviour
    where TRow : ResearchSkillInformationEntry
{
    public const string EffectList = "sys_level_effect_list";
    public const string ScrollRect = "sys_content_scrollrect";

    /// <summary>The time a frame may spend on adding rows.</summary>
    public const long FrameBudgetMilliseconds = 30;

    private bool _Initialized;
    private ResearchSkill? _researchSkill;

    public IReadOnlyList<TRow> AllEntries => [.. List.GetAllEntries<TRow>(EffectList).Where(static row => row.IsActiveAndEnabled)];

    public IEnumerable<ResearchSkillRequisiteData> RequisiteDatas => _researchSkill?.LevelUpCenter.RequisiteDatas.Where(static row => row.Level > 0) ?? [];

    public bool TableBuilt => _Initialized;

    /// <summary>The vertical scroll position the table was last set to.</summary>
    public float ScrollPosition { get; private set; } = 1f;

    /// <summary>The effect columns this variant fills.</summary>
    protected abstract int Columns { get; }

    /// <summary>Shows or hides a row's value column; only the three-effect table switches its columns.</summary>
    protected virtual void SwitchColumn(TRow entry, int column, bool state)
    {
    }

    /// <summary>Whether a skill at level 0 unmarks every row (only the one-effect table does).</summary>
    protected virtual bool UnmarksAtZero => false;

    protected override void OnInitialize()
    {
        ParameterCenter.ResearchSkillRequired = true;
        SubscribeEvents();
    }

    /// <summary>Hooks the activation and the redraw; a table may name its own handlers that call them.</summary>
    protected virtual void SubscribeEvents()
    {
        OnActivated += Activate;
        OnUpdate += Redraw;
    }

    protected bool Activate()
    {
        if (UiParameterContainer.ResearchSkill is not { } skill)
        {
            return false;
        }

        if (ReferenceEquals(skill, _researchSkill))
        {
            return true;
        }

        _researchSkill = skill;
        SetLabelText("sys_title_text", skill.DisplayName);
        _Initialized = false;
        StartRoutine(Build(skill));
        return true;
    }

    protected void Redraw()
    {
        if (_Initialized)
        {
            UpdateScroll();
        }
    }

    private IEnumerator Build(ResearchSkill skill)
    {
        if (skill.Data is not { } row)
        {
            yield break;
        }

        SetLabelLocalString("sys_title_level_txt", "$str_ui_level");
        SetLabelLocalString("sys_title_power_txt", "$str_ui_power");
        var types = new[] { row.OptionType1, row.OptionType2, row.OptionType3 };
        for (var column = 1; column <= Columns; column++)
        {
            if (skill.OptionCenter[types[column - 1]].Option is { } option)
            {
                SetLabelLocalString("sys_title_" + column + "_txt", option.DisplayName ?? string.Empty);
            }
        }

        List.Clear<TRow>(EffectList);
        var stopwatch = EngineStopwatch.StartNew();
        for (var level = 1; level <= row.MaxLevel; level++)
        {
            var data = RequisiteDatas.FirstOrDefault(r => r.Level == level);
            var options = skill.OptionCenter.FindInfomationByLevel(level).ToList();
            if (List.Add<TRow>(EffectList) is { } entry)
            {
                entry.SceneObject.SetActive(true);
                entry.Level = level;
                entry.Power = data?.Power ?? 0;
                for (var column = 1; column <= Columns; column++)
                {
                    var has = options.Count >= column;
                    SwitchColumn(entry, column, has);
                    if (has)
                    {
                        entry.SetValue(column, UiHelper.GetOptionTypeValueString(options[column - 1].Option.Type, options[column - 1].Current));
                    }
                }
            }

            if (stopwatch.ElapsedMilliseconds > FrameBudgetMilliseconds)
            {
                stopwatch.Restart();
                yield return null;
            }
        }

        UpdateScroll();
        _Initialized = true;
    }

    /// <summary>Marks the skill's level and scrolls to it, the mastered table to its end.</summary>
    public void UpdateScroll()
    {
        Scroll(1f);
        if (_researchSkill is not { } skill)
        {
            return;
        }

        var level = skill.Record.Level;
        if (level <= 0)
        {
            if (UnmarksAtZero)
            {
                foreach (var row in AllEntries)
                {
                    row.Mark(false);
                }
            }

            return;
        }

        foreach (var row in AllEntries)
        {
            row.Mark(row.Level == level);
        }

        Scroll(ResearchLevelTable.ScrollFor(level, skill.Data?.MaxLevel ?? 0, skill.MasterState));
    }

    private void Scroll(float position)
    {
        ScrollPosition = Math.Clamp(position, 0f, 1f);
        SetVerticalNormalizedPosition(ScrollRect, ScrollPosition);
    }
}
