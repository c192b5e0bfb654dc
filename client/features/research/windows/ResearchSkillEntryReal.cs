/*
 * Draws one column of a research tree by mapping each skill to fixed, named controls for its row
 * and keeping them in step with the player's progress. Initialize filters the skills, builds a
 * Node for each that holds its controls, fills in the texts and runs the first UpdateState, so it
 * has to come before the other calls. BuildLine then switches on the plain lines as a separate
 * step, while Refresh repeats only the part that changes. Both end in ApplyLine, which decides the
 * lit lines. The button index lets a click handler turn a button's name back into its skill.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.Objects;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// A research column's content: up to four skill nodes by their row (top, middle, bottom, back) with icon, name,
/// tier, level, a frame once mastered and a mark while researched, and the lines from each node to the skills it
/// leads to, drawn plain once and lit where the requisite holds. A skill placed outside the four rows is left out.
/// </summary>
public sealed class ResearchSkillEntryReal : SubUiBehaviour
{
    public const string QuestGuide = "sys_quest_guide";
    public const string MasterTrigger = "master";

    private static readonly string[] JunctionTypes = ["and", "or"];
    private static readonly string[] Directions = ["middle", "bottom", "top"];

    private readonly Dictionary<string, ResearchSkill> _buttonIndexer = new(StringComparer.Ordinal);
    /// <summary>
    /// Indexed by a skill's PositionY, 0 to 3, so its length and order go with the range that
    /// Placed lets through; a row of 4 would run past the end.
    /// </summary>
    private readonly string[] _positionNames = ["top", "middle", "bottom", "back"];
    private int _index;
    private ResearchSkill[] _researchSkills = [];
    private Node[] _nodes = [];

    public IReadOnlyDictionary<string, ResearchSkill> ButtonIndexer => _buttonIndexer;

    public int Index => _index;

    public IReadOnlyList<ResearchSkill> ResearchSkills => _researchSkills;

    /// <summary>The plain lines have been drawn.</summary>
    public bool LinesBuilt { get; private set; }

    public static string Control(string position, string suffix) => "sys_" + position + suffix;

    /// <summary>The line object from a node at <paramref name="position"/> toward <paramref name="to"/>: plain or lit, named by the successor's junction type and direction.</summary>
    public static string Connector(string position, ResearchSkill from, ResearchSkill to, bool lit) =>
        Control(position, "_" + TypeName(to) + "_" + Direction(from, to) + (lit ? "_active" : "_line"));

    /// <summary>Where a line from <paramref name="from"/> to <paramref name="to"/> points: level, down or up.</summary>
    public static string Direction(ResearchSkill from, ResearchSkill to)
    {
        // A larger PositionY lies lower: from row 0 to row 2 gives "bottom", from row 2 to row 1
        // gives "top". A skill without UiData counts as row 0.
        var fromY = from.UiData?.PositionY ?? 0;
        var toY = to.UiData?.PositionY ?? 0;
        return fromY == toY ? "middle" : fromY < toY ? "bottom" : "top";
    }

    /// <summary>The frame colour of a node: marked once mastered.</summary>
    public static Color FrameColor(ResearchSkill skill) => skill.MasterState ? ColorTable.Color("lordtalent_max_frame") : Color.White;

    /// <summary>Whether the line from <paramref name="from"/> to its successor <paramref name="to"/> is lit.</summary>
    public static bool ConditionCheck(ResearchSkill to, ResearchSkill from)
    {
        ArgumentNullException.ThrowIfNull(to);
        if (to.AcquireState)
        {
            return true;
        }

        // With fewer than two requisites the successor's own state settles it. With two or more, a
        // successor that is not yet acquirable can still have this line lit when its check passes
        // for this one skill, so of two lines into a node one may be lit and the other not.
        return to.LevelUpCenter.FirstRequisiteCount < 2
            ? to.Acquirable
            : to.Acquirable || to.LevelUpCenter.ConditionResearchSkill(from);
    }

    public void Initialize(ResearchSkill[] researchSkills)
    {
        ArgumentNullException.ThrowIfNull(researchSkills);
        _buttonIndexer.Clear();
        _researchSkills = [.. researchSkills.Where(Placed)];
        // Read from the unfiltered array, so the column keeps its place even when Placed leaves
        // out its first skill.
        _index = researchSkills.Length > 0 ? researchSkills[0].UiData?.PositionX ?? 0 : 0;
        SetActive("sys_top_btn", false);
        SetActive("sys_middle_btn", false);
        SetActive("sys_bottom_btn", false);
        _nodes = [.. _researchSkills.Select(skill => new Node(this, skill, PositionName(skill)))];
        foreach (var node in _nodes)
        {
            ActiveEntity(node.Skill);
            SetData(node.Skill);
            UpdateState(node);
        }
    }

    public void Refresh()
    {
        foreach (var node in _nodes)
        {
            UpdateState(node);
        }
    }

    public void BuildLine()
    {
        foreach (var node in _nodes)
        {
            BuildLine(node.Skill);
            // Runs after the plain lines of the same node, as it may override the back line just
            // set there.
            ApplyLine(node);
        }

        // Set last, because ResearchSkillEntry.SetVisible reads it when the column is shown and
        // draws the lines if it is still false.
        LinesBuilt = true;
    }

    public void SetActiveQuestGuid(long key)
    {
        ResearchSkill? guided = null;
        foreach (var skill in _researchSkills)
        {
            // The first match wins. A skill without Data compares as null and matches no key; the
            // tree passes -1 when no guide key is found.
            if (skill.Data?.Key == key)
            {
                guided = skill;
                break;
            }
        }

        if (guided is null || Find<Engine.UI.RectTransform>(QuestGuide) is not { } guide)
        {
            SetActiveKnown(QuestGuide, false);
            return;
        }

        if (Find<Engine.UI.RectTransform>(Control(PositionName(guided), "_btn")) is { } node)
        {
            // The one mark moves under the guided button. Dropping the world position and zeroing
            // the anchored one keeps it from carrying over an offset from the last node.
            guide.SceneObject.SetParent(node.SceneObject, worldPositionStays: false);
            guide.AnchoredPosition = System.Numerics.Vector2.Zero;
        }

        guide.SceneObject.SetActive(true);
    }

    private static string TypeName(ResearchSkill skill) => (skill.LevelUpCenter.FirstRequisiteData?.RequisiteType ?? RequisiteType.None) switch
    {
        RequisiteType.AND => "and",
        RequisiteType.OR => "or",
        _ => "none",
    };

    private bool Placed(ResearchSkill skill)
    {
        if (skill.UiData is { PositionY: >= 0 and <= 3 })
        {
            return true;
        }

        Logger.WriteErrorLine("Research skill {0} left out of its column: row {1} is not one of the four", skill.Data?.Key ?? 0, skill.UiData?.PositionY ?? -1);
        return false;
    }

    private string PositionName(ResearchSkill skill) => _positionNames[skill.UiData?.PositionY ?? 0];

    private void ActiveEntity(ResearchSkill skill)
    {
        var button = Control(PositionName(skill), "_btn");
        SetActive(button, true);
        SetActive(Control(PositionName(skill), "_tear_grade_img"), skill.Data?.Tier > 0);
        // Two skills in the same row share a button name, so the later one takes the entry.
        _buttonIndexer[button] = skill;
    }

    /// <summary>
    /// Called from Initialize alone, so icon, name and tier stay as first set, while UpdateState
    /// writes the level text again each time.
    /// </summary>
    private void SetData(ResearchSkill skill)
    {
        var position = PositionName(skill);
        if (skill.Data is { } row)
        {
            Find<BaseIcon>(Control(position, "_skill_icon_img"))?.Set(row.IconKey);
        }

        SetLabelText(Control(position, "_skill_txt"), LocaleStringSystem.Text(skill.Data?.Name ?? string.Empty));
        SetLabelText(Control(position, "_tear_txt"), (skill.Data?.Tier ?? 0).ToString(CultureInfo.InvariantCulture));
        SetLabelText(Control(position, "_skill_level_txt"), skill.LevelWithMaxLevel);
    }

    private void UpdateState(Node node)
    {
        var skill = node.Skill;
        SetLabelText(node.LevelText, skill.LevelWithMaxLevel);
        var lit = skill.Acquirable || skill.AcquireState;
        // IconLit starts as null, which differs from both true and false, so the first update sets
        // the icon and later ones touch it only on a change.
        if (node.IconLit != lit)
        {
            node.IconLit = lit;
            Find<BaseIcon>(node.Icon)?.SetActiveIcon(lit);
        }

        SetImageColor(node.Grant, FrameColor(skill));
        Show(node.Researching, skill.LevelUpCenter.Progressing);
        if (skill.LevelUpCenter.LatestMasterSkill)
        {
            SetAnimationTrigger(node.Button, MasterTrigger);
        }

        ApplyLine(node);
    }

    private void BuildLine(ResearchSkill skill)
    {
        var position = PositionName(skill);
        foreach (var successor in skill.LevelUpCenter.AcquirableResearchSkills)
        {
            SetActive(Connector(position, skill, successor, lit: false), true);
        }

        var priors = skill.LevelUpCenter.FirstRequisiteResearchList.ToList();
        if (priors.Any(static p => p.Level > 0) && skill.LevelUpCenter.FirstRequisiteData?.RequisiteType == RequisiteType.AND)
        {
            // The back line shows only when no prior skill shares this row: for a skill in row 1,
            // priors in rows 0 and 2 show it, while a prior in row 1 hides it.
            SetActive(Control(position, "_back_line"), !priors.Any(p => p.Skill?.UiData?.PositionY == skill.UiData?.PositionY));
        }
    }

    /// <summary>
    /// Tells three states apart: an acquired skill sets the line to each successor, a locked one
    /// sets at most its plain back line and returns, and one that can be acquired goes straight to
    /// the lit back line.
    /// </summary>
    private void ApplyLine(Node node)
    {
        var skill = node.Skill;
        var center = skill.LevelUpCenter;
        // Has to come first, or at level 0 it would switch off what the steps below switch on.
        ResetActiveLine(node);
        if (skill.AcquireState)
        {
            for (var i = 0; i < node.Successors.Length; i++)
            {
                Show(node.LitConnectors[i], ConditionCheck(node.Successors[i], skill));
            }
        }
        else if (!skill.Acquirable)
        {
            if (center.FirstRequisiteData?.RequisiteType == RequisiteType.AND)
            {
                // For a locked skill the count decides: one requisite hides the back line, two or
                // more show it, whatever BuildLine chose from the rows.
                Show(node.BackLine, center.FirstRequisiteCount > 1);
            }

            return;
        }

        UpdateAvctiveBackLine(node);
    }

    private static void ResetActiveLine(Node node)
    {
        // Above level 0 the lines keep their state here, and only the later steps of ApplyLine
        // change them.
        if (node.Skill.Record.Level != 0)
        {
            return;
        }

        foreach (var line in node.ActiveLines)
        {
            Show(line, false);
        }

        Show(node.BackActive, false);
    }

    private static void UpdateAvctiveBackLine(Node node)
    {
        var skill = node.Skill;
        if (skill.LevelUpCenter.RequisiteList.Count > 0 && skill.LevelUpCenter.FirstRequisiteData?.RequisiteType == RequisiteType.AND)
        {
            // ApplyLine has already returned for a locked skill, so this comes out true when
            // called from there; turning the line off is left to ResetActiveLine.
            Show(node.BackActive, skill.Acquirable || skill.AcquireState);
        }
    }

    private static void Show(IReadOnlyList<SceneObject> targets, bool active)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            targets[i].SetActive(active);
        }
    }

    /// <summary>
    /// A node's controls and the skills it leads to, found once when the column's content is made: the tree's shape
    /// follows the tables, and the updates then name and look up nothing anew.
    /// </summary>
    private sealed class Node
    {
        public Node(ResearchSkillEntryReal entry, ResearchSkill skill, string position)
        {
            Skill = skill;
            Button = Control(position, "_btn");
            Icon = Control(position, "_skill_icon_img");
            LevelText = Control(position, "_skill_level_txt");
            Grant = Control(position, "_grant_lord_img");
            Researching = entry.FindAll(Control(position, "_researching"));
            BackLine = entry.FindAll(Control(position, "_back_line"));
            BackActive = entry.FindAll(Control(position, "_back_active"));
            // Two types by three directions give six entries, for the top row from
            // sys_top_and_middle_active to sys_top_or_top_active.
            ActiveLines = [.. JunctionTypes.SelectMany(type => Directions.Select(direction => entry.FindAll(Control(position, "_" + type + "_" + direction + "_active"))))];
            // LitConnectors is matched to this array by index: entry i holds the lines toward
            // successor i. Both are fixed here, so a change in the successors shows only after a
            // new Initialize.
            Successors = [.. skill.LevelUpCenter.AcquirableResearchSkills];
            LitConnectors = [.. Successors.Select(successor => entry.FindAll(Connector(position, skill, successor, lit: true)))];
        }

        public ResearchSkill Skill { get; }

        public string Button { get; }

        public string Icon { get; }

        public string LevelText { get; }

        public string Grant { get; }

        /// <summary>Whether the icon was last shown lit; none before the first update.</summary>
        public bool? IconLit { get; set; }

        public IReadOnlyList<SceneObject> Researching { get; }

        public IReadOnlyList<SceneObject> BackLine { get; }

        public IReadOnlyList<SceneObject> BackActive { get; }

        public IReadOnlyList<SceneObject>[] ActiveLines { get; }

        public ResearchSkill[] Successors { get; }

        public IReadOnlyList<SceneObject>[] LitConnectors { get; }
    }
}
