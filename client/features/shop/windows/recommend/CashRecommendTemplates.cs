/*
 * Builds the control trees that the recommendation popups and their content rows look up by name.
 * Register ties each window or row type to a builder: TwoSides and Hero frame a window and call
 * Side for each product, while Line lays out one content row. Control names come from
 * RecommendSide and the row classes' constants, so a control renamed only here would no longer be
 * found by the code that fills it. Sizes derive from the four constants and UiLook's measures, so
 * a changed constant moves the frame, sides and rows together.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;
using Varnis.Client.UI.JobWindows;

namespace Varnis.Client.UI;

/// <summary>
/// The purchase recommendations: two products side by side (the building-and-gear offer and the caller's one), or
/// one product with its content lines (the hero offer); each side with its gold, bonus, contents and buy button.
/// </summary>
[TemplateSet]
public static class CashRecommendTemplates
{
    private const float SideWidth = 440f;
    private const float SideHeight = 420f;
    private const float LineWidth = 120f;
    private const float LineHeight = 160f;

    private static readonly UiStyle Muted = UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize };
    private static readonly UiStyle Gold = UiLook.Style with { Text = UiLook.Primary };

    public static void Register()
    {
        TemplateRegistry.Register(CashShopTemplates.WindowPath<CashRecommandPopupBuildequip>(), b => TwoSides(b, "$str_cash_recommend_buildequip_title"));
        TemplateRegistry.Register(CashShopTemplates.WindowPath<CashRecommendPopup>(), b => TwoSides(b, "$str_cash_recommend_title"));
        TemplateRegistry.Register(CashShopTemplates.WindowPath<CashRecommandPopupHero>(), Hero);
        TemplateRegistry.Register(CashShopTemplates.RowPath<CashRecommandItemInPopup>(), b => Line(b.With<CashRecommandItemInPopup>()));
        // The alliance box row shares the item row's layout because it writes to the same icon,
        // name and count controls.
        TemplateRegistry.Register(CashShopTemplates.RowPath<CashRecommandAllianceboxInPopup>(), b => Line(b.With<CashRecommandAllianceboxInPopup>()));
    }

    /// <summary>
    /// The width holds two sides and three paddings (left edge, middle, right edge): 880 plus three
    /// paddings. The right side therefore starts at two paddings plus 440, which leaves one padding
    /// after it.
    /// </summary>
    private static void TwoSides(ObjectBuilder b, string title) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2((SideWidth * 2f) + (UiLook.Padding * 3f), SideHeight + UiLook.HeaderHeight + (UiLook.Padding * 2f)), p => p
        .HeaderBand("sys_title_txt", title)
        .CloseButton()
        .Side(RecommendSide.Left, UiLook.Padding)
        .Side(RecommendSide.Right, (UiLook.Padding * 2f) + SideWidth));

    private static void Hero(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(SideWidth + (UiLook.Padding * 2f), SideHeight + UiLook.HeaderHeight + (UiLook.Padding * 2f)), p => p
        .HeaderBand("sys_title_txt", "$str_cash_recommend_hero_title")
        .CloseButton()
        .Side(RecommendSide.One, UiLook.Padding));

    /// <summary>
    /// Anchor and pivot both sit at One, so the button's own corner is pinned to the panel's, and
    /// the offset of -4 draws it 4 units inward on both axes.
    /// </summary>
    private static ObjectBuilder CloseButton(this ObjectBuilder b) =>
        b.ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));

    /// <summary>
    /// Left and Right carry different control names, so two sides can stand in one window without
    /// their lookups meeting. Horizontally, 12 units stay free at each edge: the bonus text runs
    /// from 260 for 168 units to 428 of 440. The 240 wide button is centred by starting at (440 -
    /// 240) / 2 = 100.
    /// </summary>
    private static ObjectBuilder Side(this ObjectBuilder b, RecommendSide side, float x) => b.Image(side.Contents + "_side", build: s => s
        .Place(x, UiLook.HeaderHeight + UiLook.Padding, SideWidth, SideHeight)
        .Text(side.NameText, string.Empty, 12f, 8f, SideWidth - 24f, 36f, Gold)
        .Picture(CashShopWindowCommonInfo.GoldIcon, 12f, 50f, 32f, 32f, JobWindowLayout.GoldMark)
        .Text(side.PaidCurrencyText, string.Empty, 50f, 48f, 200f, 36f, Gold)
        .Text(side.BonusRateText, string.Empty, 260f, 48f, SideWidth - 272f, 36f, UiLook.Style, centred: true)
        .Row(side.Contents, r => r.Place(12f, 92f, SideWidth - 24f, LineHeight + 20f), spacing: UiLook.Gap)
        .ActionButton(side.PurchaseButton, side.PriceText, string.Empty, UiLook.PrimaryButton, 240f, c => c.Place((SideWidth - 240f) / 2f, SideHeight - UiLook.ButtonHeight - 16f, 240f, UiLook.ButtonHeight)),
        color: UiLook.Header);

    // A content line: the icon on its rarity back with its value, then how many and its name.
    private static ObjectBuilder Line(ObjectBuilder b) => b
        .Size(LineWidth, LineHeight).Layout(preferredWidth: LineWidth, preferredHeight: LineHeight)
        .LoadedPicture(CashRecommandItemInPopup.RarityImage, i => i.Place(18f, 0f, 84f, 84f).With<Image>(static image => image.RaycastTarget = false), UiLook.Panel)
        .LoadedPicture(CashRecommandItemInPopup.IconImage, i => i.Place(26f, 8f, 68f, 68f).With<Image>(static image => image.RaycastTarget = false), UiLook.Header)
        .Image(CashRecommandItemInPopup.ValueBackground, build: v => v.Place(18f, 60f, 84f, 24f).Inactive()
            .Label(CashRecommandItemInPopup.ValueText, string.Empty, t => t.Stretch(), UiLook.Style with { FontSize = UiLook.SmallSize }, TextAnchor.MiddleCenter), color: UiLook.Backdrop)
        .Label(CashRecommandItemInPopup.CountText, string.Empty, t => t.Place(0f, 88f, LineWidth, 24f), UiLook.Style, TextAnchor.MiddleCenter)
        .Label(CashRecommandItemInPopup.NameText, string.Empty, t => t.Place(0f, 112f, LineWidth, 48f).With<TextLabel>(static l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.UpperCenter)
        .Label(CashShopWindowItemInBundle.NameText, string.Empty, t => t.Place(0f, 112f, LineWidth, 48f).Inactive(), Muted, TextAnchor.UpperCenter);
}
