/*
 * Registers two builders with the template registry: one for the popup that lists what a purchase
 * gave, one for a single row of that list. Register puts the window's animator on its builder
 * before passing it to the shared reward popup, and lays the row out itself. Element and end clip
 * names come from CashShopWindowResult and CashShopWindowResultEntity, so the layout follows a
 * rename made there.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// The purchase result window and its rows. A row plays its entry clip "start", then "end", at whose end its icon
/// flies; the window's own "end" clip is played only when triggered, so the window stays until the player closes it.
/// </summary>
[TemplateSet]
public static class CashShopResultTemplates
{
    public const float EntrySeconds = 0.4f;
    public const float EndSeconds = 0.2f;
    public const string EndTrigger = "end";

    /// <summary>
    /// The last part is written out, not derived from a class, so renaming the window class leaves
    /// this path as it was.
    /// </summary>
    public static readonly string WindowPath = UiSystem.RootPath + "/" + UiLayers.Popup + "/cash_shop_window_result";
    public static readonly string EntityPath = RowLists.SubFolder + "cash_shop_window_result_entity";

    private static readonly Vector2 PanelSize = new(760f, 400f);
    private const float RowWidth = 120f;
    private const float RowHeight = 168f;

    private static readonly AnimatorController WindowAnimation = TriggeredClips.Create("cash_shop_result", (EndTrigger, CashShopWindowResult.EndClip, EndSeconds));

    /// <summary>
    /// An exit time of 1 is the end of the clip, so the start state runs its full 0.4 seconds and
    /// the end state then takes 0.2, 0.6 in all. No trigger takes part, unlike in the window's
    /// controller.
    /// </summary>
    private static readonly AnimatorController EntryAnimation = AnimatorController.Create("cash_shop_result_entity", c => c
        .BaseLayer(l => l
            .State("start", EntrySeconds)
            .State(CashShopWindowResultEntity.EndClip, EndSeconds)
            .Default("start")
            .Transition("start", CashShopWindowResultEntity.EndClip, t => t.ExitTime(1f))));

    public static void Register()
    {
        TemplateRegistry.Register(WindowPath, b => RewardTemplates.RewardListPopup(b.WithAnimator(WindowAnimation), PanelSize, "$str_cash_result_title", CashShopWindowResult.Items));
        // The animator sits on the inner element, which holds the pictures and texts, while the
        // root keeps the fixed 120 by 168 the list lays out by. The frame starts with the common
        // rarity's picture.
        TemplateRegistry.Register(EntityPath, b => b
            .With<CashShopWindowResultEntity>()
            .Size(RowWidth, RowHeight)
            .Layout(RowWidth, RowHeight)
            .Element(CashShopWindowResultEntity.Animation, a => a
                .Stretch()
                .WithAnimator(EntryAnimation)
                .LoadedPicture(CashShopWindowResultEntity.RarityImage, build: f => f.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(BlockTemplates.SlotSize, BlockTemplates.SlotSize)
                    .PlaceholderImage(CashShopWindowResultEntity.IconImage, string.Empty, i => i.Stretch(10f).With<Image>(img => img.RaycastTarget = false), textSize: 8f), color: UiLook.Edge, path: UiHelper.GetItemBackgroundImageName(Varnis.Data.RarityType.Common))
                .Element(CashShopWindowResultEntity.ValueBackground, v => v
                    .Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Offsets(new Vector2(0f, -BlockTemplates.SlotSize + 22f), Vector2.Zero).Size(BlockTemplates.SlotSize, 22f)
                    .Label(CashShopWindowResultEntity.ValueText, string.Empty, t => t.Stretch().With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleCenter))
                .Label(CashShopWindowResultEntity.QuantityText, string.Empty, t => t.Anchors(Vector2.Zero, new Vector2(1f, 0f)).Pivot(new Vector2(0.5f, 0f)).Offsets(Vector2.Zero, new Vector2(0f, 30f))
                    .With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style, TextAnchor.MiddleCenter)));
    }
}
