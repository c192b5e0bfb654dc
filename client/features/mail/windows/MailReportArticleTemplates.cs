/*
 * Registers the layouts of four report rows, each under a key made from its class name, so that a
 * row can be built from its template. Register is the entry point: the two simple rows are
 * described in place, while BuffInformation and GaugePair build the larger ones. Positions count
 * from the row's top left corner and derive from the shared width W, which keeps the left and
 * right sides mirrored. Texts start empty, arrows inactive and bars at zero width, so a row shows
 * no values until it is filled.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.JobWindows;
using static Varnis.Client.UI.MailWindowTemplates;

namespace Varnis.Client.UI;

/// <summary>The report rows no section of the mailbox adds yet: a bonus compared, a compared line, a gauge pair and a reward.</summary>
internal static class MailReportArticleTemplates
{
    /// <summary>
    /// Every row here is this wide, and the right-hand columns are placed by subtracting from it,
    /// so a change of BlockWidth moves them along.
    /// </summary>
    private const float W = BlockWidth - 32f;

    /// <summary>
    /// Used as both anchor and pivot of the gauge bars, which pins their left edge while their
    /// width changes.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Register()
    {
        TemplateRegistry.Register(Row(nameof(ArticleBuffInformation)), BuffInformation);
        // Three columns with a margin of 8 at both ends: own value from 8 to 168, title from 176
        // to W - 176, enemy value from W - 168 to W - 8.
        TemplateRegistry.Register(Row(nameof(ArticleMailBenefitCompareItem)), b => b.With<ArticleMailBenefitCompareItem>()
            .Size(W, 32f).Layout(preferredWidth: W, preferredHeight: 32f)
            .Text(ArticleMailBenefitCompareItem.MyValueText, string.Empty, 8f, 0f, 160f, 32f, 15f, UiLook.Primary)
            .Text(ArticleMailBenefitCompareItem.TitleText, string.Empty, 176f, 0f, W - 352f, 32f, 15f, UiLook.Text, TextAnchor.MiddleCenter)
            .Text(ArticleMailBenefitCompareItem.EnemyValueText, string.Empty, W - 168f, 0f, 160f, 32f, 15f, UiLook.Primary, TextAnchor.MiddleRight));
        TemplateRegistry.Register(Row(nameof(ArticleWarResultListGaugeItem)), GaugePair);
        // The 48 picture sits 4 in from the edges of the 56 high row. The name runs from 64 to W -
        // 136 and the quantity from W - 132 to W - 8, so a long name stops 4 short of the
        // quantity.
        TemplateRegistry.Register(Row(nameof(ArticleWarRewardItemEntity)), b => b.With<ArticleWarRewardItemEntity>()
            .Size(W, 56f).Layout(preferredWidth: W, preferredHeight: 56f)
            .LoadedPicture(ArticleWarRewardItemEntity.ItemImage, build: i => i.Place(4f, 4f, 48f, 48f).With<Image>(Passive), color: UiLook.Placeholder)
            .Text(ArticleWarRewardItemEntity.NameText, string.Empty, 64f, 0f, W - 200f, 56f, 16f, UiLook.Text)
            .Text(ArticleWarRewardItemEntity.QuantityText, string.Empty, W - 132f, 0f, 124f, 56f, 16f, UiLook.Primary, TextAnchor.MiddleRight));
    }

    private static void BuffInformation(ObjectBuilder b)
    {
        // The title takes what is left between two side columns of 176, hence the width W - 352.
        b.With<ArticleBuffInformation>().Size(W, 32f).Layout(preferredWidth: W, preferredHeight: 32f)
            .Text(ArticleBuffInformation.TitleText, string.Empty, 176f, 0f, W - 352f, 32f, 15f, UiLook.Text, TextAnchor.MiddleCenter);
        // The increase, decrease and normal texts share one rectangle, and so do the two arrows,
        // so only one of each is meant to be visible at a time. The arrow covers 4 to 20 and the
        // text 24 to 172.
        b.Element(ArticleBuffInformation.MyTroopBuffItems, mine => mine.Place(0f, 0f, 176f, 32f)
            .Image(ArticleBuffInformation.MyArrowUp, build: i => i.Place(4f, 8f, 16f, 16f).Inactive(), color: UiLook.Primary)
            .Image(ArticleBuffInformation.MyArrowDown, build: i => i.Place(4f, 8f, 16f, 16f).Inactive(), color: UiLook.MutedText)
            .Text(ArticleBuffInformation.MyIncreaseText, string.Empty, 24f, 0f, 148f, 32f, 15f, UiLook.Primary)
            .Text(ArticleBuffInformation.MyDecreaseText, string.Empty, 24f, 0f, 148f, 32f, 15f, UiLook.MutedText)
            .Text(ArticleBuffInformation.MyNormalText, string.Empty, 24f, 0f, 148f, 32f, 15f, UiLook.Text));
        // Mirrors the own side: text from W - 172 to W - 24, arrow from W - 20 to W - 4. These
        // controls sit directly on the row rather than in a group of their own.
        b.Image(ArticleBuffInformation.EnemyArrowUp, build: i => i.Place(W - 20f, 8f, 16f, 16f).Inactive(), color: UiLook.Primary)
            .Image(ArticleBuffInformation.EnemyArrowDown, build: i => i.Place(W - 20f, 8f, 16f, 16f).Inactive(), color: UiLook.MutedText)
            .Text(ArticleBuffInformation.EnemyIncreaseText, string.Empty, W - 172f, 0f, 148f, 32f, 15f, UiLook.Primary, TextAnchor.MiddleRight)
            .Text(ArticleBuffInformation.EnemyDecreaseText, string.Empty, W - 172f, 0f, 148f, 32f, 15f, UiLook.MutedText, TextAnchor.MiddleRight)
            .Text(ArticleBuffInformation.EnemyNormalText, string.Empty, W - 172f, 0f, 148f, 32f, 15f, UiLook.Text, TextAnchor.MiddleRight);
    }

    // Each bar is drawn by its width from its left edge, up to the full width the row allows.
    private static void GaugePair(ObjectBuilder b)
    {
        b.With<ArticleWarResultListGaugeItem>().Size(W, 64f).Layout(preferredWidth: W, preferredHeight: 64f)
            .Text(ArticleWarResultListGaugeItem.TitleText, string.Empty, 0f, 0f, W, 24f, 15f, UiLook.Text, TextAnchor.MiddleCenter);
        // The own pair starts at 26 and the enemy pair at 46. With bars 16 high they cover 26 to
        // 42 and 46 to 62, below the 24 high title and inside the row's 64.
        foreach (var (gauge, sub, inside, outside, y) in (ReadOnlySpan<(string, string, string, string, float)>)
        [
            (ArticleWarResultListGaugeItem.MyGauge, ArticleWarResultListGaugeItem.MySubGauge, ArticleWarResultListGaugeItem.MyInText, ArticleWarResultListGaugeItem.MyOutText, 26f),
            (ArticleWarResultListGaugeItem.EnemyGauge, ArticleWarResultListGaugeItem.EnemySubGauge, ArticleWarResultListGaugeItem.EnemyInText, ArticleWarResultListGaugeItem.EnemyOutText, 46f),
        ])
        {
            // The sub gauge is added before the gauge at the same place, so the gauge is drawn
            // over it. Position takes -y because it is measured upwards from the top anchor,
            // whereas the texts' y runs downwards.
            b.Image(sub, build: i => i.Anchor(TopLeft).Pivot(TopLeft).Size(0f, 16f).Position(8f, -y).With<Image>(Passive))
                .Image(gauge, build: i => i.Anchor(TopLeft).Pivot(TopLeft).Size(0f, 16f).Position(8f, -y).With<Image>(Passive))
                .Text(inside, string.Empty, 8f, y, ArticleWarResultListGaugeItem.FullWidth, 16f, 12f, UiLook.Text)
                .Text(outside, string.Empty, 8f + ArticleWarResultListGaugeItem.FullWidth + 4f, y, 120f, 16f, 12f, UiLook.Text);
        }
    }
}
