/*
 * Turns a battle's morale record into two step graphs, markers for phases with events, a detail
 * panel and a list of wall values. Setting the meter only stores it; the OnUpdate handler closes
 * the panel and then draws everything from the stored meter. A press on a phase button goes to
 * ShowDetail, which reads the same meter, so the panel and the markers both take their events from
 * GetBattleEventType. The toggle and the last shown phase are the state kept between presses.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.UI;
using Varnis.Data;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>
/// Both sides' morale phase by phase as two step graphs, the phases with remarkable events marked (a press shows
/// what happened), and the city wall's vitality per phase.
/// </summary>
public sealed class MailBlockMoraleMeter : SubUiBehaviour
{
    public const string OriginGraph = "sys_origin_graph";
    public const string TargetGraph = "sys_target_graph";
    public const string AttackerLegend = "sys_attacker_legend";
    public const string DefenderLegend = "sys_defender_legend";
    public const string AttackerColor = "mail_tag_attacker";
    public const string DefenderColor = "mail_tag_defender";
    public const string WallGraphs = "sys_wall_graphs";
    public const string DetailInfo = "sys_phase_detail_info";
    public const string DetailBox = "sys_detail_box";
    public const string PhaseNumber = "sys_phase_number_count";
    public const string PhaseDetailText = "sys_phase_detail_text";
    public const int Phases = 10;
    public const int WallRows = 10;

    /// <summary>
    /// None is left out because a zero flag can never pass the mask tests below. The order here is
    /// also the order of the lines in the detail text.
    /// </summary>
    private static readonly RemarkableBattleEventType[] Flags =
        [.. Enum.GetValues<RemarkableBattleEventType>().Where(static f => f != RemarkableBattleEventType.None)];

    private MailMoraleMeter? _mailMoraleMeter;
    private bool _detailToggle;
    /// <summary>
    /// The phase whose detail is open, or -1 when the panel is closed.
    /// </summary>
    private int _lastDetailPhase = -1;

    public MailMoraleMeter? MoraleMeter
    {
        get => _mailMoraleMeter;
        set => _mailMoraleMeter = value;
    }

    public bool DetailShown => _detailToggle;

    public int LastDetailPhase => _lastDetailPhase;

    public static string PhaseButton(int phase) => "sys_phase_detail_button_" + phase.ToString(CultureInfo.InvariantCulture);

    public static string PhaseButtonImage(int phase) => "sys_phase_detail_button_img_" + phase.ToString(CultureInfo.InvariantCulture);

    public static string Arrow(int phase) => "sys_arrow_" + phase.ToString(CultureInfo.InvariantCulture);

    /// <summary>A side's morale as a step graph: each phase flat for half a phase on each side, below zero drawn at zero.</summary>
    public static IReadOnlyList<Vector2> Points(IReadOnlyList<float>? morale)
    {
        var points = new List<Vector2>();
        // Neighbouring phases share the X halfway between them, which makes the vertical step.
        // Morale of 0.8 then 0.5 gives (0, 0.8), (0.05, 0.8), (0.05, 0.5), (0.1, 0.5). The first
        // phase has no left half and the last no right half, and null or empty morale gives no
        // points.
        for (var i = 0; i < (morale?.Count ?? 0); i++)
        {
            var y = MathF.Max(morale![i], 0f);
            if (i > 0)
            {
                points.Add(new Vector2((i - 0.5f) * 0.1f, y));
            }

            points.Add(new Vector2(i * 0.1f, y));
            if (i != morale.Count - 1)
            {
                points.Add(new Vector2((i + 0.5f) * 0.1f, y));
            }
        }

        return points;
    }

    /// <summary>The phase's event kinds of the origin and the target: the first event of the phase, a surrender above all.</summary>
    public static (RemarkableBattleEventType Origin, RemarkableBattleEventType Target) GetBattleEventType(MailMoraleMeter? meter, int phase) =>
        (Kind(meter?.Origin, phase), Kind(meter?.Target, phase));

    /// <summary>The marker picture of a phase with events: a surrender, else by how many events the two sides carry.</summary>
    public static string MarkerImage(RemarkableBattleEventType origin, RemarkableBattleEventType target)
    {
        if (((origin | target) & RemarkableBattleEventType.Surrender) != 0)
        {
            return "mail/remarkable_04";
        }

        // A flag carried by both sides counts twice, so a broken shield on each side makes 2 and
        // picks the second picture. Three or more fall through to the third picture. Zero would
        // too, but Markers skips phases without events before it calls this.
        var count = Flags.Sum(flag => ((origin & flag) != 0 ? 1 : 0) + ((target & flag) != 0 ? 1 : 0));
        if (count is 1 or 2)
        {
            return count == 2 ? "mail/remarkable_02" : "mail/remarkable_01";
        }

        return "mail/remarkable_03";
    }

    /// <summary>Shows what happened in the phase, or hides the panel when that phase is already shown.</summary>
    public void ShowDetail(int phase)
    {
        // With the panel closed, pressing 3 opens phase 3; pressing 3 again closes it and resets
        // the last phase to -1, while pressing 5 instead moves straight to phase 5. Passing -1
        // closes it in every state, which Redraw relies on.
        var shown = phase != _lastDetailPhase && phase != -1;
        _detailToggle = shown;
        _lastDetailPhase = shown ? phase : -1;
        for (var i = 1; i <= Phases; i++)
        {
            SetActive(Arrow(i), shown && i == phase);
        }

        SetActive(DetailInfo, shown);
        if (!shown)
        {
            return;
        }

        if (Find<RectTransform>(DetailBox) is { } box)
        {
            // The box moves 8.8 units per phase: phase 1 puts it at -40 and phase 10 at 39.2.
            box.AnchoredPosition = new Vector2((phase * 8.8f) - 48.8f, 0f);
        }

        var (origin, target) = GetBattleEventType(_mailMoraleMeter, phase);
        if (origin == 0 && target == 0)
        {
            return;
        }

        SetLabelPlainText(PhaseNumber, string.Format(CultureInfo.CurrentCulture, "Phase {0}", phase));
        SetLabelText(PhaseDetailText, DetailText(_mailMoraleMeter, origin, target));
    }

    /// <summary>The lines of a phase's events, the origin's first.</summary>
    public static string DetailText(MailMoraleMeter? meter, RemarkableBattleEventType origin, RemarkableBattleEventType target)
    {
        // A missing origin counts as the defender here, as it does for the graph colours in
        // Redraw.
        var originAttacks = meter?.Origin?.Side == SideType.OffenseTeam;
        var originName = LocaleStringSystem.Text(originAttacks ? "$str_common_battle_attacker" : "$str_common_battle_defender");
        var targetName = LocaleStringSystem.Text(originAttacks ? "$str_common_battle_defender" : "$str_common_battle_attacker");
        var lines = new StringBuilder();
        // The same surrender flag is worded by role: the attacking side retreats and the defending
        // side surrenders. The two calls therefore swap both the names and the keys.
        Describe(lines, origin, originName, targetName, originAttacks ? "$str_mail_morale_remarkable_retreat" : "$str_mail_morale_remarkable_surrender");
        Describe(lines, target, targetName, originName, originAttacks ? "$str_mail_morale_remarkable_surrender" : "$str_mail_morale_remarkable_retreat");
        return lines.ToString().TrimEnd('\n');
    }

    protected override void OnInitialize()
    {
        OnUpdate += Redraw;
        for (var i = 1; i <= Phases; i++)
        {
            // The handler needs its own copy. A lambda capturing the loop variable would see its
            // final value, 11, for every button.
            var phase = i;
            AddButtonClickHandler(PhaseButton(i), () => ShowDetail(phase));
        }
    }

    private static RemarkableBattleEventType Kind(MailMoraleMeterContext? side, int phase)
    {
        var events = side?.RemarkableBattleEvents ?? [];
        var kind = events.FirstOrDefault(e => e.Phase == phase)?.RemarkableBattleEventType ?? RemarkableBattleEventType.None;
        // A surrender wins even when it is listed later: a broken shield followed by a surrender
        // in one phase gives Surrender. Without one, only the first listed event of the phase
        // counts, and a phase with no event gives None.
        return events.Any(e => e.Phase == phase && e.RemarkableBattleEventType == RemarkableBattleEventType.Surrender) ? RemarkableBattleEventType.Surrender : kind;
    }

    private static void Describe(StringBuilder lines, RemarkableBattleEventType kind, string side, string other, string surrenderKey)
    {
        foreach (var flag in Flags.Where(f => (kind & f) != 0))
        {
            // Breakthrough and stopping are described only when they are the phase's sole flag.
            // Combined with another flag they reach the null case and add no line, while the other
            // three kinds are written in any combination.
            var line = flag switch
            {
                RemarkableBattleEventType.WallCollapsed => LocaleStringSystem.Text("$str_mail_morale_remarkable_wallcollapsed_description"),
                RemarkableBattleEventType.ShieldBroken => MailTexts.FormatPlain("$str_mail_morale_remarkable_shieldbroken_description", side),
                RemarkableBattleEventType.Surrender => LocaleStringSystem.Text(surrenderKey),
                RemarkableBattleEventType.RemarkableBreakthrough when kind == flag => MailTexts.FormatPlain("$str_mail_morale_remarkable_breakthrough_description", side, other),
                RemarkableBattleEventType.RemarkableStopping when kind == flag => MailTexts.FormatPlain("$str_mail_morale_remarkable_stopping_description", side, other),
                _ => null,
            };
            if (line is not null)
            {
                lines.Append(line).Append('\n');
            }
        }
    }

    private void Redraw()
    {
        _detailToggle = false;
        // Runs before the null check so that a block without a meter also closes its panel. It
        // forgets the last phase as well, so the first press after a redraw opens the detail
        // instead of closing it.
        ShowDetail(-1);
        if (_mailMoraleMeter is not { } meter)
        {
            return;
        }

        var originAttacks = meter.Origin?.Side == SideType.OffenseTeam;
        // Colours follow the role and not the side, so each graph matches the attacker and
        // defender legends whichever side attacked.
        Graph(OriginGraph, meter.Origin?.Morale, originAttacks ? AttackerColor : DefenderColor);
        Graph(TargetGraph, meter.Target?.Morale, originAttacks ? DefenderColor : AttackerColor);
        SetImageColor(AttackerLegend, ColorTable.Color(AttackerColor));
        SetImageColor(DefenderLegend, ColorTable.Color(DefenderColor));
        Markers(meter);
        Wall(meter.CityWallVitalities);
    }

    private void Graph(string name, float[]? morale, string color)
    {
        if (Find<LineGraph>(name) is not { } graph)
        {
            return;
        }

        var points = Points(morale);
        graph.SetPoints(points);
        // The lower bounds keep both ranges from having zero width. One phase ends at X 0, so the
        // range becomes 0 to 0.1; ten phases end at 0.9. Y reaches at least 1 and grows with a
        // higher peak.
        graph.XRange = new Vector2(0f, MathF.Max(points.Count > 0 ? points[^1].X : 0f, 0.1f));
        graph.YRange = new Vector2(0f, MathF.Max(points.Count > 0 ? points.Max(static p => p.Y) : 0f, 1f));
        graph.Color = ColorTable.Color(color);
    }

    private void Markers(MailMoraleMeter meter)
    {
        // Phase 0's marker is hidden too, so that it never keeps the state of the previous mail.
        for (var i = 0; i <= Phases; i++)
        {
            SetActive(PhaseButton(i), false);
        }

        // The length of the origin's morale decides how many phases are checked, for the target's
        // events too.
        for (var phase = 0; phase < (meter.Origin?.Morale?.Length ?? 0); phase++)
        {
            var (origin, target) = GetBattleEventType(meter, phase);
            if (origin == 0 && target == 0)
            {
                continue;
            }

            SetActive(PhaseButton(phase), true);
            SetImage(PhaseButtonImage(phase), MarkerImage(origin, target));
        }
    }

    private void Wall(float[]? vitalities)
    {
        // Null hides the wall graphs, whereas an empty array still shows them with ten zero rows.
        SetActive(WallGraphs, vitalities is not null);
        if (vitalities is null)
        {
            return;
        }

        List.Clear<ArticleMoraleCityWallVital>(WallGraphs);
        // Short data is padded with zeros to ten rows, so 7 values get 3 more. Longer data is
        // drawn in full, and the Math.Max keeps Repeat from throwing on a negative count.
        foreach (var value in vitalities.Concat(Enumerable.Repeat(0f, Math.Max(0, WallRows - vitalities.Length))))
        {
            List.Add<ArticleMoraleCityWallVital>(WallGraphs, r => r.SetData(value));
        }
    }
}
