/*
 * Lays out the battle detail window and its three kinds of row: participant, troop count and trap
 * count. Register stores the window under the caller's path and the rows under paths made by
 * MailWindowTemplates.Row. Participant draws the column titles and CountRow the figures beneath
 * them; both walk Counts and rely on the same widths, so a change to one has to be matched in the
 * other.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;
using static Varnis.Client.UI.MailBlockTemplates;
using static Varnis.Client.UI.MailWindowTemplates;

namespace Varnis.Client.UI;

/// <summary>The battle detail window of one side: a scroll of participants, each with its lord, guardian, heroes, traps and troops.</summary>
internal static class MailWarDetailTemplates
{
    /// <summary>
    /// The participant row's outer width. Its side padding of 8 each leaves 884 for the count rows,
    /// hence RowWidth - 16 below.
    /// </summary>
    private const float RowWidth = 900f;
    private static readonly Vector2 Size = new(960f, 660f);

    /// <summary>
    /// The order here is the column order of both titles and figures. Five columns from x = 304 in
    /// steps of 114 end at 304 + 4 * 114 + 110 = 870, inside the 884 available; a sixth would not
    /// fit.
    /// </summary>
    private static readonly (string Name, string Key)[] Counts =
    [
        (ArticleTroopDetailInfo.InitialCount, "$str_ui_mail_troop_initial"), (ArticleTroopDetailInfo.KillCount, "$str_ui_mail_kill"),
        (ArticleTroopDetailInfo.DeathCount, "$str_ui_mail_death"), (ArticleTroopDetailInfo.InjuryCount, "$str_ui_mail_injury"),
        (ArticleTroopDetailInfo.SurvivalCount, "$str_ui_mail_survive"),
    ];

    public static void Register(string path)
    {
        // The scroll view starts at 76, below the header, and is 660 - 92 = 568 high, so it ends
        // at 644 with 16 left under it. Its width of 928 leaves room for the 900 wide rows.
        TemplateRegistry.Register(path, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", Size, p => p
            .HeaderBand(MailWarDetailReport.TitleText, string.Empty)
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .ScrollView(MailWarDetailReport.DetailTab, content: c => c.Column(MailWarDetailReport.ContentList, l => l.FitContent(), spacing: 12f),
                build: s => s.Place(16f, 76f, Size.X - 32f, Size.Y - 92f), style: UiLook.Style with { Panel = UiLook.Track }, spacing: 12f)));
        TemplateRegistry.Register(Row(nameof(MailDetailUserInformation)), Participant);
        // Troop and trap rows share one layout and differ in behaviour type, slot template and
        // slot name.
        TemplateRegistry.Register(Row(nameof(ArticleTroopDetailInfo)), b => CountRow<ArticleTroopDetailInfo>(b, BlockTemplates.Path<BaseTroopSlot>(), ArticleTroopDetailInfo.Slot));
        TemplateRegistry.Register(Row(nameof(ArticleTrapDetailInfo)), b => CountRow<ArticleTrapDetailInfo>(b, BlockTemplates.Path<BaseTrapSlot>(), ArticleTrapDetailInfo.Slot));
    }

    /// <summary>
    /// The lord, guardian and heroes sit at fixed places, and the top padding of 240 keeps that
    /// area free. The titles, traps and troops flow below it, and the row grows with them. A taller
    /// guardian or hero block needs a larger padding.
    /// </summary>
    private static void Participant(ObjectBuilder b) => b.With<MailDetailUserInformation>()
        .Layout(preferredWidth: RowWidth).ColumnLayout(4f, new Engine.UI.Layout.RectOffset(8, 8, 240, 8)).FitContent().With<Image>(i => i.Color = UiLook.Panel)
        .Image(MailDetailUserInformation.LordFace, build: i => i.Place(16f, 16f, 110f, 110f).With<Image>(Passive), color: UiLook.Placeholder)
        .Text(MailDetailUserInformation.LevelText, string.Empty, 16f, 128f, 110f, 26f, 15f, UiLook.Text, TextAnchor.MiddleCenter)
        .Text(MailDetailUserInformation.LordNameText, string.Empty, 140f, 16f, 300f, 34f, UiLook.BodySize, UiLook.Text)
        .Text(MailDetailUserInformation.TroopInfoText, string.Empty, 140f, 54f, 300f, 30f, 16f, UiLook.Primary)
        .Template(BlockTemplates.Path<BaseGuardianInfo>(), t => t.Named(MailDetailUserInformation.GuardianInfo).Anchor(TopLeft).Pivot(TopLeft).Position(16f, -164f))
        .Template(BlockTemplates.Path<BaseHeroSet>(), t => t.Named(MailDetailUserInformation.HeroSet).Anchor(TopRight).Pivot(TopRight).Position(-8f, -8f))
        .Row("sys_count_titles", r =>
        {
            r.Layout(preferredWidth: RowWidth - 16f, preferredHeight: 28f);
            // Stands over the slot side of the count rows: 300 plus the row spacing of 4 puts the
            // first title at 304, where CountRow starts its figures.
            r.Element("sys_count_spacer", s => s.Layout(preferredWidth: 300f, preferredHeight: 28f));
            foreach (var (name, key) in Counts)
            {
                // The suffix keeps a title's name distinct from that of the figure in the count
                // rows, which uses the bare name.
                r.Text(name + "_title", key, 0f, 0f, 110f, 28f, 14f, UiLook.MutedText, TextAnchor.MiddleCenter);
            }
        }, spacing: 4f)
        .Column(MailDetailUserInformation.TrapList, c => c.FitContent(), spacing: 2f)
        .Column(MailDetailUserInformation.TroopList, c => c.FitContent(), spacing: 2f);

    /// <summary>
    /// Builds a count row as two stacked bands: a subtype heading and the line with slot and
    /// figures. Apart from the slot, the element names come from ArticleTroopDetailInfo even when T
    /// is the trap row, so T has to look its parts up by those names.
    /// </summary>
    private static void CountRow<T>(ObjectBuilder b, string slotPath, string slotName)
        where T : SubUiBehaviour
    {
        b.With<T>().Layout(preferredWidth: RowWidth - 16f).ColumnLayout(0f, new Engine.UI.Layout.RectOffset(0, 0, 0, 0)).FitContent();
        // The heading starts inactive and takes part in the row only once it is switched on.
        b.Image(ArticleTroopDetailInfo.StartBackground, build: s => s.Layout(preferredWidth: RowWidth - 16f, preferredHeight: 34f).Inactive()
            .Element(ArticleTroopDetailInfo.SubTypeContents, c => c.Stretch()
                .Image(ArticleTroopDetailInfo.SubTypeIcon, build: i => i.Place(6f, 4f, 26f, 26f).With<Image>(Passive), color: UiLook.Placeholder)
                .Text(ArticleTroopDetailInfo.SubTypeName, string.Empty, 40f, 0f, 300f, 34f, 15f, UiLook.Text)), color: UiLook.Header);
        b.Image(ArticleTroopDetailInfo.MainBackground, build: m =>
        {
            m.Layout(preferredWidth: RowWidth - 16f, preferredHeight: 72f);
            m.Template(slotPath, t => t.Named(slotName).Anchor(new Vector2(0f, 0.5f)).Pivot(new Vector2(0f, 0.5f)).Size(64f, 64f).Position(8f, 0f));
            // Must equal the title row's spacer plus its spacing, 300 + 4.
            var x = 304f;
            foreach (var (name, _) in Counts)
            {
                m.Text(name, string.Empty, x, 0f, 110f, 72f, 16f, UiLook.Text, TextAnchor.MiddleCenter);
                // The 110 wide figure plus the title row's spacing of 4.
                x += 114f;
            }
        }, color: UiLook.Track);
    }
}
