/*
 * Draws one column of a talent tree from the talents handed to Initialize, and can be drawn again
 * with fresh state through the same call. Controls are found by names built from the node's row
 * and a suffix, so these names must match the ones the template gives. LordTalentEntry makes the
 * content, calls Initialize and has BuildLine run to show the links; a refresh runs Initialize
 * alone and updates just their lit copies. _lordTalents is the state the methods share, and
 * _buttonIndexer lets a pressed button's name be turned back into its talent.
 */
using System.Globalization;
using Engine.Graphics;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// A talent column's content: up to three nodes (top, middle, bottom) with icon, name, tier, level and a frame by the
/// talent's state, and the links from each node to the nodes of the next column it leads to, lit once the node is
/// mastered and its successor has a point.
/// </summary>
public sealed class LordTalentEntryReal : SubUiBehaviour
{
    public const string QuestGuide = "sys_quest_guide_for_entry";
    public const string PlayTrigger = "play";

    private static readonly string[] Directions = ["top", "middle", "bottom"];

    private readonly Dictionary<string, LordTalent> _buttonIndexer = new(StringComparer.Ordinal);
    private readonly string[] _positionNames = ["top", "middle", "bottom"];
    private LordTalent[] _lordTalents = [];
    private int _index;

    /// <summary>Node button name to its talent.</summary>
    public IReadOnlyDictionary<string, LordTalent> ButtonIndexer => _buttonIndexer;

    public int Index => _index;

    public static string Control(string position, string suffix) => "sys_" + position + suffix;

    /// <summary>
    /// Line("top", "bottom") gives "sys_top_and_bottom_line", the dim link; Lit gives the same name
    /// ending in "_active" for the bright one.
    /// </summary>
    public static string Line(string position, string direction) => Control(position, "_and_" + direction + "_line");

    public static string Lit(string position, string direction) => Control(position, "_and_" + direction + "_active");

    /// <summary>Where a link from <paramref name="from"/> to <paramref name="to"/> points: up, level or down.</summary>
    public static string Direction(LordTalent from, LordTalent to)
    {
        var fromY = from.UiData?.PositionY ?? 0;
        var toY = to.UiData?.PositionY ?? 0;
        // PositionY grows downwards, so from 0 to 1 is bottom and from 2 to 1 is top. The distance
        // does not count: from 0 to 2 is bottom as well.
        return toY == fromY ? "middle" : fromY < toY ? "bottom" : "top";
    }

    /// <summary>The frame colour of a node: lord skills keep theirs, mastered talents are marked.</summary>
    public static Color FrameColor(LordTalent talent) =>
        talent.Data?.GrantType == GrantType.LordSkill ? ColorTable.Color("lordskill_frame")
        : talent.MasterState ? ColorTable.Color("lordtalent_max_frame")
        : Color.White;

    public void Initialize(IReadOnlyList<LordTalent> talents)
    {
        // Initialize also serves as the refresh, so buttons of the last drawing must not stay in
        // the map.
        _buttonIndexer.Clear();
        _lordTalents = [.. talents];
        _index = _lordTalents.Length > 0 ? _lordTalents[0].UiData?.PositionX ?? 0 : 0;
        // Nodes without a talent are hidden; a shown node is not switched off first, which would end its animation.
        foreach (var position in _positionNames)
        {
            if (!Array.Exists(_lordTalents, talent => PositionName(talent) == position))
            {
                SetActive(Control(position, "_btn"), false);
            }
        }

        foreach (var talent in _lordTalents)
        {
            DrawNode(talent);
        }
    }

    public void BuildLine()
    {
        foreach (var talent in _lordTalents)
        {
            var position = PositionName(talent);
            foreach (var successor in talent.AcquirableTalents)
            {
                // Lines are only switched on here; the template starts them hidden, so directions
                // without a successor stay so.
                SetActive(Line(position, Direction(talent, successor)), true);
            }

            DrawLit(talent);
        }
    }

    public void SetActiveQuestGuid(long key)
    {
        if (_lordTalents.Length == 0)
        {
            Logger.WriteErrorLine("LordTalents is null.");
            return;
        }

        // A key of another column's talent finds nothing here and hides the mark.
        var guided = Array.Find(_lordTalents, talent => talent.DataKey == key);
        var guide = Find<Engine.UI.RectTransform>(QuestGuide);
        if (guided is null)
        {
            SetActive(QuestGuide, false);
            return;
        }

        if (guide is null)
        {
            Logger.WriteErrorLine("Can't find sys_quest_guide_for_entry. key : {0}", key);
            return;
        }

        if (Find<Engine.UI.RectTransform>(Control(PositionName(guided), "_btn")) is { } node)
        {
            // The mark becomes a child of the guided node, at its anchor point, and so moves with
            // it.
            guide.SceneObject.SetParent(node.SceneObject, worldPositionStays: false);
            guide.AnchoredPosition = System.Numerics.Vector2.Zero;
        }

        guide.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Rows 0, 1 and 2 are top, middle and bottom; others are clamped, -1 to top and 5 to bottom,
    /// and a missing UiData counts as 0, so the index stays in range.
    /// </summary>
    private string PositionName(LordTalent talent) => _positionNames[Math.Clamp(talent.UiData?.PositionY ?? 0, 0, _positionNames.Length - 1)];

    private void DrawNode(LordTalent talent)
    {
        var position = PositionName(talent);
        var button = Control(position, "_btn");
        var row = talent.Data;
        SetActive(button, true);
        SetActive(Control(position, "_tear_grade_img"), row?.Tier > 0);
        SetActive(Control(position, "_tear_skill_img"), row?.GrantType == GrantType.LordSkill);
        _buttonIndexer[button] = talent;
        var icon = Find<BaseIcon>(Control(position, "_skill_icon_img"));
        if (icon is not null && row is not null)
        {
            icon.Set(row.IconKey);
        }

        SetLabelText(Control(position, "_skill_txt"), LocaleStringSystem.Text(row?.Name ?? string.Empty));
        SetLabelText(Control(position, "_tear_txt"), (row?.Tier ?? 0).ToString(CultureInfo.CurrentCulture));
        SetLabelText(Control(position, "_skill_level_txt"), talent.LevelWithMaxLevel);
        icon?.SetActiveIcon(talent.AcquireState || talent.Acquirable);
        DrawLit(talent);
        SetImageColor(Control(position, "_grant_lord_img"), FrameColor(talent));
        if (ReferenceEquals(UiParameterContainer.MasteredLordTalent, talent))
        {
            SetAnimationTrigger(button, PlayTrigger);
            // Cleared once used, or the next refresh would start the animation again.
            UiParameterContainer.MasteredLordTalent = null;
        }
    }

    private void DrawLit(LordTalent talent)
    {
        var position = PositionName(talent);
        if (!talent.AcquireState)
        {
            // A talent not yet acquired darkens all three directions, so its successors need not
            // be looked at.
            foreach (var direction in Directions)
            {
                SetActive(Lit(position, direction), false);
            }

            return;
        }

        foreach (var successor in talent.AcquirableTalents)
        {
            SetActive(Lit(position, Direction(talent, successor)), talent.MasterState && successor.AcquireState);
        }
    }
}
