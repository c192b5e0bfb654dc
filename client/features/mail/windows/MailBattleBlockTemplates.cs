/*
 * Builds the control trees of the battle report's blocks and of the rows that go into their lists.
 * Register is the entry point: it hands one builder to Block for each block type, registers the
 * row templates, then has three other template classes register theirs. Larger layouts sit in
 * private helpers, and both profile blocks share Flags. Control names come from the block and row
 * classes, so a rename there carries over here. Text and Place take y as a distance down from the
 * top, while Position on a top-anchored template takes the same distance as a negative number.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;
using static Varnis.Client.UI.MailBlockTemplates;
using static Varnis.Client.UI.MailWindowTemplates;

namespace Varnis.Client.UI;

/// <summary>The battle report's blocks (profiles, morale, losses, bonuses, cards, leaders) and the battle detail window.</summary>
internal static class MailBattleBlockTemplates
{
    /// <summary>
    /// Width of one side of a two-sided block; the right side uses the left side's offsets with
    /// Half added.
    /// </summary>
    private const float Half = W / 2f;

    /// <summary>
    /// Put together once, when the class is initialised, from the popup layer and the snake-case
    /// name of the window class, so renaming MailWarDetailReport changes the path as well.
    /// </summary>
    public static readonly string DetailPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/" + UiSystem.SnakeCase(nameof(MailWarDetailReport));

    public static void Register()
    {
        // Both sides have the same layout, so one helper draws them at x = 0 and x = Half. The
        // lowest control, the guardian info, starts at 262 and is 64 high, so it ends at 326
        // within the height of 330.
        Block<MailBlockDoubleProfile>(330f, b =>
        {
            Side(b, 0f, MailBlockDoubleProfile.OriginControls, MailBlockDoubleProfile.OriginOffenseFlag, MailBlockDoubleProfile.OriginDefenseFlag);
            Side(b, Half, MailBlockDoubleProfile.TargetControls, MailBlockDoubleProfile.TargetOffenseFlag, MailBlockDoubleProfile.TargetDefenseFlag);
        });
        // The sides differ here, lord on the left and monster on the right, so only the flags are
        // shared. The flag names are those of MailBlockDoubleProfile, not names of this block.
        Block<MailBlockDoubleProfileMonster>(200f, b =>
        {
            var me = MailBlockDoubleProfileMonster.OriginControls;
            var it = MailBlockDoubleProfileMonster.TargetControls;
            Flags(b, 0f, MailBlockDoubleProfile.OriginOffenseFlag, MailBlockDoubleProfile.OriginDefenseFlag);
            Flags(b, Half, MailBlockDoubleProfile.TargetOffenseFlag, MailBlockDoubleProfile.TargetDefenseFlag);
            // The names are nullable, and the ! only quiets the compiler: Controls must have set
            // each one used here. The right-hand slider only displays health, so it is not
            // interactable; it ends at Half + 130 + Half - 200 = W - 70, which leaves 4 units
            // before the ratio text at W - 66.
            b.Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(me.LordImageControlName!).Anchor(TopLeft).Pivot(TopLeft).Position(16f, -44f))
                .Text(me.LordNameText!, string.Empty, 140f, 44f, Half - 150f, 30f, 18f, UiLook.Text)
                .Text("sys_damage_title", "$str_ui_mail_damage_dealt", 140f, 78f, 130f, 26f, 15f, UiLook.MutedText)
                .Text(me.DamageText!, string.Empty, 270f, 78f, Half - 280f, 26f, 15f, UiLook.Primary)
                .Text("sys_wounded_title", "$str_ui_mail_troops_wounded", 140f, 106f, 130f, 26f, 15f, UiLook.MutedText)
                .Text(me.WoundText!, string.Empty, 270f, 106f, Half - 280f, 26f, 15f, UiLook.Decrease)
                .Template(BlockTemplates.Path<BaseCoordinateLink>(), t => t.Named(me.BaseCoordinateLinkName!).Anchor(TopLeft).Pivot(TopLeft).Position(140f, -136f))
                .Image(it.LordImage!, build: i => i.Place(Half + 16f, 44f, 100f, 100f).With<Image>(Passive), color: UiLook.Placeholder)
                .Text(it.LevelText!, string.Empty, Half + 16f, 146f, 100f, 26f, 15f, UiLook.Text, TextAnchor.MiddleCenter)
                .Text(it.LordNameText!, string.Empty, Half + 130f, 44f, Half - 140f, 30f, 18f, UiLook.Text)
                .Slider(it.HpSlider!, s => s.Place(Half + 130f, 82f, Half - 200f, 18f).With<Slider>(static x => x.Interactable = false), UiLook.Style with { Control = UiLook.Decrease })
                .Text(it.HpRatioText!, string.Empty, W - 66f, 78f, 60f, 26f, 15f, UiLook.Text, TextAnchor.MiddleRight)
                .Template(BlockTemplates.Path<BaseCoordinateLink>(), t => t.Named(it.BaseCoordinateLinkName!).Anchor(TopLeft).Pivot(TopLeft).Position(Half + 130f, -112f));
        });
        // The previous leader hangs from the left edge and the current one from the right,
        // mirrored at 40 units, with the alliance mark centred between them. The names mirror too:
        // the right one starts at W - 176 and is 160 wide, so it ends 16 units from the edge.
        Block<MailBlockAllianceNewLeader>(230f, b => b
            .Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(MailBlockAllianceNewLeader.PreviousThumbnail).Anchor(TopLeft).Pivot(TopLeft).Position(40f, -16f))
            .Text(MailBlockAllianceNewLeader.PreviousName, string.Empty, 16f, 132f, 160f, 28f, 16f, UiLook.MutedText, TextAnchor.MiddleCenter)
            .Template(BlockTemplates.Path<BaseAllianceMark>(), t => t.Named(MailBlockAllianceNewLeader.AllianceMark).Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(80f, 94f).Position(0f, -24f))
            .Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(MailBlockAllianceNewLeader.CurrentThumbnail).Anchor(TopRight).Pivot(TopRight).Position(-40f, -16f))
            .Text(MailBlockAllianceNewLeader.CurrentName, string.Empty, W - 176f, 132f, 160f, 28f, 16f, UiLook.Primary, TextAnchor.MiddleCenter)
            .Text(MailBlockAllianceNewLeader.ContentText, string.Empty, 16f, 170f, W - 32f, 52f, 17f, UiLook.Text, TextAnchor.MiddleCenter));
        // The number of lords is not known here, so the block is given height 0 and an empty
        // column that fits its content.
        Block<MailBlockBossMonsterALords>(0f, b => b
            .Text("sys_boss_lords_title", "$str_ui_mail_boss_lords", 16f, 6f, 400f, 30f, 18f, UiLook.Primary)
            .Column(MailBlockBossMonsterALords.LordParent, c => c.FitContent(), spacing: 4f));
        Block<MailBlockCardTakeover>(150f, b => b
            .Template(BlockTemplates.Path<BaseCard>(), t => t.Named(MailBlockCardTakeover.Card).Anchor(TopLeft).Pivot(TopLeft).Size(100f, 134f).Position(16f, -8f))
            .Text(MailBlockCardTakeover.CardNameText, string.Empty, 140f, 20f, W - 160f, 34f, UiLook.BodySize, UiLook.Text)
            .Text(MailBlockCardTakeover.TakeoverText, string.Empty, 140f, 60f, W - 160f, 70f, 17f, UiLook.Text, TextAnchor.UpperLeft));
        // Three boxes, each 210 wide and 220 apart, start at x = 16, 236 and 456, so the last one
        // ends at 666 and W must leave room for that.
        Block<MailBlockRewardExp>(80f, b => b.Element(MailBlockRewardExp.RewardExpArea, area =>
        {
            area.Stretch();
            var x = 16f;
            foreach (var (box, label, key, button, icon) in (ReadOnlySpan<(string, string, string, string, string)>)[
                (MailBlockRewardExp.LordBox, MailBlockRewardExp.LordText, "$str_ui_mail_exp_lord", "sys_lord_exp_btn", "sys_lord_exp_icon_img"),
                (MailBlockRewardExp.GuardianBox, MailBlockRewardExp.GuardianText, "$str_ui_mail_exp_guardian", "sys_guardian_exp_btn", "sys_guardian_exp_icon_img"),
                (MailBlockRewardExp.HeroBox, MailBlockRewardExp.HeroesText, "$str_ui_mail_exp_heroes", "sys_hero_exp_btn", "sys_hero_exp_icon_img")])
            {
                // The callback captures the variable x, not its value, so the placement relies on
                // Element running the callback before x is raised below; run later, all three
                // boxes would land on the same spot.
                area.Element(box, e => e.Place(x, 0f, 210f, 80f)
                    .Text(box + "_title", key, 30f, 6f, 180f, 30f, 15f, UiLook.MutedText, TextAnchor.MiddleCenter)
                    .Button(button, "?", c => c.Place(184f, 8f, 26f, 26f), UiLook.SecondaryButton)
                    .Image(icon, build: i => i.Place(0f, 8f, 26f, 26f).With<Image>(Passive), color: UiLook.Placeholder)
                    .Text(label, string.Empty, 0f, 38f, 210f, 34f, 19f, UiLook.Increase, TextAnchor.MiddleCenter));
                x += 220f;
            }
        }));
        Block<MailBlockMoraleMeter>(330f, MoraleMeter);
        Block<MailBlockTroopOverview>(250f, TroopOverview);
        Block<MailBlockLeaderOptions>(0f, b => b
            .Text("sys_leader_options_title", "$str_ui_mail_leader_options", 16f, 6f, 400f, 30f, 18f, UiLook.Primary)
            .Column(MailBlockLeaderOptions.OptionList, c => c.FitContent(), spacing: 2f));
        // Rows get templates of their own because the blocks above hold only empty lists for them.
        // Each is registered under the name of its row class.
        TemplateRegistry.Register(Row(nameof(OptionRow)), OptionRowTemplate);
        // The size is given twice, as the row's own size and as its preferred size for the layout
        // of the list. The thumbnail of 72 is centred in the height of 80, leaving 4 units above
        // and below.
        TemplateRegistry.Register(Row(nameof(ArticleBossMonsterALordRecord)), b => b.With<ArticleBossMonsterALordRecord>()
            .Size(W - 16f, 80f).Layout(preferredWidth: W - 16f, preferredHeight: 80f).With<Image>(i => i.Color = UiLook.Track)
            .Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(ArticleBossMonsterALordRecord.Thumbnail).Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(72f, 72f).Position(4f, 0f))
            .Text(ArticleBossMonsterALordRecord.NameText, string.Empty, 90f, 0f, 360f, 80f, 17f, UiLook.Text)
            .Text(ArticleBossMonsterALordRecord.RecordText, string.Empty, W - 200f, 0f, 170f, 80f, 17f, UiLook.Primary, TextAnchor.MiddleRight));
        // The height of 16 equals that of the WallGraphs row in the morale meter; change the two
        // together.
        TemplateRegistry.Register(Row(nameof(ArticleMoraleCityWallVital)), b => b.With<ArticleMoraleCityWallVital>()
            .Size(60f, 16f).Layout(preferredWidth: 60f, preferredHeight: 16f)
            .Slider(ArticleMoraleCityWallVital.VitalSlider, s => s.Stretch().With<Slider>(static x => x.Interactable = false), UiLook.Style with { Control = UiLook.Primary }));
        // The detail window is registered under DetailPath, so code that needs its path should
        // read that field and not build the path again.
        MailWarDetailTemplates.Register(DetailPath);
        MailScoutCompareTemplates.Register();
        MailReportArticleTemplates.Register();
    }

    /// <summary>
    /// Both labels take the same rectangle and start visible, so the block has to hide one of them
    /// or they are drawn over each other.
    /// </summary>
    private static void Flags(ObjectBuilder b, float x, string offense, string defense) => b
        .Text(offense, "$str_common_battle_attacker", x + 16f, 6f, 200f, 30f, 17f, UiLook.Decrease)
        .Text(defense, "$str_common_battle_defender", x + 16f, 6f, 200f, 30f, 17f, UiLook.Primary);

    /// <summary>
    /// Draws one side of the double profile, with x as its left edge. Texts start at x + 136 and
    /// are Half - 146 wide, so they end 10 units before the side does and cannot run into the other
    /// one.
    /// </summary>
    private static void Side(ObjectBuilder b, float x, MailBlockProfile.Controls c, string offense, string defense)
    {
        Flags(b, x, offense, defense);
        // The title's name is derived from the power text's name, so it differs between the sides
        // as long as their PowerText names do.
        b.Template(BlockTemplates.Path<BaseLordThumbnail>(), t => t.Named(c.LordImageControlName!).Anchor(TopLeft).Pivot(TopLeft).Position(x + 16f, -40f))
            .Text(c.LordNameText!, string.Empty, x + 136f, 40f, Half - 146f, 30f, 17f, UiLook.Text)
            .Text(c.PowerText! + "_title", "$str_ui_mail_power_lost", x + 136f, 72f, Half - 146f, 24f, 14f, UiLook.MutedText)
            .Text(c.PowerText!, string.Empty, x + 136f, 96f, Half - 146f, 26f, 16f, UiLook.Decrease)
            .Template(BlockTemplates.Path<BaseCoordinateLink>(), t => t.Named(c.BaseCoordinateLinkName!).Anchor(TopLeft).Pivot(TopLeft).Size(Half - 146f, 36f).Position(x + 136f, -124f))
            .Template(BlockTemplates.Path<BaseHeroSet>(), t => t.Named(c.HeroSlotRootControlName!).Anchor(TopLeft).Pivot(TopLeft).Size(Half - 16f, 162f).Position(x + 8f, -160f))
            .Template(BlockTemplates.Path<BaseGuardianInfo>(), t => t.Named(c.GuardianRootControlName!).Anchor(TopLeft).Pivot(TopLeft).Size(Half - 16f, 64f).Position(x + 8f, -262f));
    }

    /// <summary>
    /// Stacks the meter from top to bottom: legend, graph area, phase buttons with arrows, wall row
    /// and detail box. The last one ends at 270 + 56 = 326, inside the 330 given to the block in
    /// Register.
    /// </summary>
    private static void MoraleMeter(ObjectBuilder b)
    {
        b.Text("sys_morale_title", "$str_ui_mail_morale", 16f, 6f, 300f, 30f, 18f, UiLook.Primary)
            .Image(MailBlockMoraleMeter.AttackerLegend, build: i => i.Place(W - 300f, 14f, 20f, 14f).With<Image>(Passive), color: UiLook.Primary)
            .Text("sys_attacker_legend_txt", "$str_common_battle_attacker", W - 276f, 6f, 120f, 30f, 15f, UiLook.MutedText)
            .Image(MailBlockMoraleMeter.DefenderLegend, build: i => i.Place(W - 150f, 14f, 20f, 14f).With<Image>(Passive), color: UiLook.Primary)
            .Text("sys_defender_legend_txt", "$str_common_battle_defender", W - 126f, 6f, 120f, 30f, 15f, UiLook.MutedText)
            .Image("sys_graph_area", build: area =>
            {
                area.Place(16f, 44f, W - 32f, 150f).With<Image>(Passive);
                // Both graphs fill the same area with the same inset, so their lines can be
                // compared directly. Neither takes pointer input.
                area.Element(MailBlockMoraleMeter.OriginGraph, g => g.Stretch(4f).With<LineGraph>(static l => l.RaycastTarget = false));
                area.Element(MailBlockMoraleMeter.TargetGraph, g => g.Stretch(4f).With<LineGraph>(static l => l.RaycastTarget = false));
            }, color: UiLook.Track);
        // The loop runs from 0 to Phases inclusive, hence the + 1: if Phases were 4, five buttons
        // would each get a fifth of the width. A step below 40, the button's width, would make
        // them overlap.
        var step = (W - 32f) / (MailBlockMoraleMeter.Phases + 1);
        for (var phase = 0; phase <= MailBlockMoraleMeter.Phases; phase++)
        {
            // Declared inside the loop, so each callback below captures its own x.
            var x = 16f + (phase * step);
            // Buttons start inactive and stay hidden until the block turns on those it needs.
            b.Button(MailBlockMoraleMeter.PhaseButton(phase), string.Empty, p => p.Place(x, 198f, 40f, 34f).Inactive()
                .Image(MailBlockMoraleMeter.PhaseButtonImage(phase), build: i => i.Stretch(4f).With<Image>(Passive), color: UiLook.Primary), UiLook.SecondaryButton);
            // Phase 0 gets no arrow, so code that looks arrows up by phase must start at 1. An
            // arrow is 16 wide and set 12 in, which centres it under its button of 40.
            if (phase > 0)
            {
                b.Image(MailBlockMoraleMeter.Arrow(phase), build: i => i.Place(x + 12f, 234f, 16f, 10f).Inactive().With<Image>(Passive), color: UiLook.Primary);
            }
        }

        // The wall row and the detail box also start inactive; their places are fixed, so showing
        // or hiding one does not move the other.
        b.Row(MailBlockMoraleMeter.WallGraphs, r => r.Place(16f, 250f, W - 32f, 16f).Inactive(), spacing: 4f)
            .Image(MailBlockMoraleMeter.DetailInfo, build: d => d.Place(16f, 270f, W - 32f, 56f).Inactive()
                .Element(MailBlockMoraleMeter.DetailBox, box => box.Stretch()
                    .Text(MailBlockMoraleMeter.PhaseNumber, string.Empty, 8f, 0f, 120f, 56f, 16f, UiLook.Primary)
                    .Text(MailBlockMoraleMeter.PhaseDetailText, string.Empty, 130f, 0f, W - 180f, 56f, 14f, UiLook.Text, TextAnchor.MiddleLeft)), color: UiLook.Backdrop);
    }

    private static void TroopOverview(ObjectBuilder b)
    {
        var y = 44f;
        b.Text("sys_troop_overview_title", "$str_ui_mail_troop_overview", 16f, 6f, 300f, 30f, 18f, UiLook.Primary);
        // Each word becomes part of the control names through Label, so it must match the word the
        // block uses to find its texts. True names the left side's text, false the right side's.
        foreach (var (what, key) in (ReadOnlySpan<(string, string)>)[("kill", "$str_ui_mail_kill"), ("death", "$str_ui_mail_death"), ("injury", "$str_ui_mail_injury"), ("survive", "$str_ui_mail_survive")])
        {
            b.Text(MailBlockTroopOverview.Label(true, what), string.Empty, 16f, y, 200f, 30f, 17f, UiLook.Text, TextAnchor.MiddleLeft)
                .Text("sys_" + what + "_title", key, 220f, y, W - 440f, 30f, 15f, UiLook.MutedText, TextAnchor.MiddleCenter)
                .Text(MailBlockTroopOverview.Label(false, what), string.Empty, W - 216f, y, 200f, 30f, 17f, UiLook.Text, TextAnchor.MiddleRight);
            // The rows start at y = 44, 76, 108 and 140, and the last ends at 170. A fifth would
            // start at 172 and run into the recovery text at 176, so adding one means moving the
            // controls below and raising the block's height.
            y += 32f;
        }

        b.Text(MailBlockTroopOverview.RecoveryInform, string.Empty, 16f, 176f, W - 32f, 26f, 14f, UiLook.Increase)
            .ActionButton(MailBlockTroopOverview.LeftDetailButton, "sys_left_detail_txt", "$str_ui_mail_detail", UiLook.SecondaryButton, 140f, x => x.Place(16f, 204f, 140f, 40f))
            .ActionButton(MailBlockTroopOverview.RightDetailButton, "sys_right_detail_txt", "$str_ui_mail_detail", UiLook.SecondaryButton, 140f, x => x.Place(W - 156f, 204f, 140f, 40f));
    }

    private static void OptionRowTemplate(ObjectBuilder b)
    {
        // The title is centred in the row: it starts at W / 2 - 150 and is 284 wide, so its middle
        // is W / 2 - 8, half of the row's W - 16.
        b.With<OptionRow>().Size(W - 16f, 34f).Layout(preferredWidth: W - 16f, preferredHeight: 34f).With<Image>(i => i.Color = UiLook.Track)
            .Text(OptionRow.TitleText, string.Empty, (W / 2f) - 150f, 0f, 284f, 34f, 15f, UiLook.MutedText, TextAnchor.MiddleCenter);
        // Colour is fixed per control, so each side has three texts on one spot, all empty at
        // first; the row should fill just one and clear the others when it is reused. The left
        // values end at 180 and the title starts at W / 2 - 150, so W must be at least 660 to keep
        // them apart.
        foreach (var (name, x, anchor, color) in (ReadOnlySpan<(string, float, TextAnchor, Engine.Graphics.Color)>)[
            (OptionRow.MyIncrease, 30f, TextAnchor.MiddleLeft, UiLook.Increase), (OptionRow.MyDecrease, 30f, TextAnchor.MiddleLeft, UiLook.Decrease), (OptionRow.MyNormal, 30f, TextAnchor.MiddleLeft, UiLook.Text),
            (OptionRow.EnemyIncrease, W - 196f, TextAnchor.MiddleRight, UiLook.Increase), (OptionRow.EnemyDecrease, W - 196f, TextAnchor.MiddleRight, UiLook.Decrease), (OptionRow.EnemyNormal, W - 196f, TextAnchor.MiddleRight, UiLook.Text)])
        {
            b.Text(name, string.Empty, x, 0f, 150f, 34f, 15f, color, anchor);
        }

        // The up and down arrows of a side also share one spot, and start inactive so that a row
        // without a change shows neither. At y = 10 and 14 high, they sit centred in the row's 34.
        foreach (var (name, x, color) in (ReadOnlySpan<(string, float, Engine.Graphics.Color)>)[
            (OptionRow.MyUp, 8f, UiLook.Increase), (OptionRow.MyDown, 8f, UiLook.Decrease), (OptionRow.EnemyUp, W - 40f, UiLook.Increase), (OptionRow.EnemyDown, W - 40f, UiLook.Decrease)])
        {
            b.Image(name, build: i => i.Place(x, 10f, 14f, 14f).Inactive().With<Image>(Passive), color: color);
        }
    }
}
