/*
 * Registers the comparison popup, the group row its list is filled with, and two scout report
 * blocks. The popup's scroll view holds a column named by
 * MailScoutOptionsComparePopup.ContentList, the same constant the popup uses to add its rows, so
 * the two stay connected.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.JobWindows;
using static Varnis.Client.UI.MailBlockTemplates;
using static Varnis.Client.UI.MailWindowTemplates;

namespace Varnis.Client.UI;

/// <summary>The comparison of a scouted player's bonuses with the player's own, and the scout report's unplaced bands.</summary>
internal static class MailScoutCompareTemplates
{
    private static readonly Vector2 Size = new(820f, 620f);

    public static void Register()
    {
        // The key is built from the layer and the snake-cased class name, so renaming the class
        // changes it. The scroll view starts at 112, under the headings, and its height of 620 -
        // 128 = 492 ends it at 604, 16 above the lower edge.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + UiSystem.SnakeCase(nameof(MailScoutOptionsComparePopup)), b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", Size, p => p
            .HeaderBand("sys_title_txt", "$str_ui_mail_compare_title")
            .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
            .Text("sys_mine_txt", "$str_ui_mail_compare_mine", 40f, 76f, 300f, 30f, 16f, UiLook.Primary)
            .Text("sys_theirs_txt", "$str_ui_mail_compare_theirs", Size.X - 340f, 76f, 300f, 30f, 16f, UiLook.Primary, TextAnchor.MiddleRight)
            .ScrollView("sys_scroll", content: c => c.Column(MailScoutOptionsComparePopup.ContentList, l => l.FitContent(), spacing: 8f),
                build: s => s.Place(16f, 112f, Size.X - 32f, Size.Y - 128f), style: UiLook.Style with { Panel = UiLook.Track }, spacing: 8f)));
        // The padding of 36 leaves room for the title, which covers 2 to 34; the compared lines
        // stack beneath it and the row grows with them.
        TemplateRegistry.Register(Row(nameof(ArticleMailBenefitCompareGroupTitle)), b => b.With<ArticleMailBenefitCompareGroupTitle>()
            .Layout(preferredWidth: W - 16f).ColumnLayout(2f, new Engine.UI.Layout.RectOffset(0, 0, 36, 4)).FitContent().With<Image>(i => i.Color = UiLook.Panel)
            .Text(ArticleMailBenefitCompareGroupTitle.TitleText, string.Empty, 8f, 2f, W - 32f, 32f, 17f, UiLook.Primary)
            .Text(ArticleMailBenefitCompareGroupTitle.EmptyText, "$str_ui_mail_compare_none", 8f, 36f, W - 32f, 30f, 15f, UiLook.MutedText, TextAnchor.MiddleCenter)
            .Column(ArticleMailBenefitCompareGroupTitle.Contents, c => c.FitContent(), spacing: 2f));
        // The text spans 8 to 42, leaving 8 free on both sides within 50.
        Block<MailBlockScoutReferenceInfo>(50f, b => b
            .Text(MailBlockScoutReferenceInfo.AbstractText, string.Empty, 16f, 8f, W - 32f, 34f, 16f, UiLook.Text));
        // Registered without any controls of its own.
        Block<MailBlockScoutCompareOptions>(10f, static _ => { });
    }
}
