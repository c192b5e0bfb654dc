/*
 * Registers the card book's window and, as a separate row template, the slot for a single card.
 * Book builds the grade tabs, an empty scrolling list and the totals line; the slots are not
 * placed here but belong in the list named CardBook.CardList. Each slot carries a CardSlot, which
 * draws itself from the card data it is given.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Engine.UI.Templates;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The card book: grade tabs on top, a row of card slots, the cards held and their salary points below.</summary>
[TemplateSet]
public static class CardTemplates
{
    private static readonly Vector2 Size = new(1100f, 640f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    /// <summary>
    /// Four slots and their three gaps of 28 take 4 * 240 + 3 * 28 = 1044, just within the scroll
    /// area's 1052.
    /// </summary>
    private const float SlotWidth = 240f;

    public static void Register()
    {
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Window, "card_book"), b => SettingsTemplates.Window(b, "$str_ui_card_book", Size, Book));
        TemplateRegistry.Register(RowLists.SubFolder + "card_slot", Slot);
    }

    private static void Book(ObjectBuilder p)
    {
        var x = 24f;
        foreach (var (grade, key) in (ReadOnlySpan<(UserTitleGradeType, string)>)[(UserTitleGradeType.Antique, "$str_ui_card_grade_antique"), (UserTitleGradeType.Artisan, "$str_ui_card_grade_artisan"), (UserTitleGradeType.Relic, "$str_ui_card_grade_relic")])
        {
            p.Action(CardBook.GradeButton(grade), key, x, 76f, 200f, null, t => t.RedDot(CardBook.GradeNewMark(grade)));
            // A tab is 200 wide, so this leaves a gap of 12: the tabs start at 24, 236 and 448.
            x += 212f;
        }

        // Four cards show at once; a grade of more scrolls sideways.
        p.Element(CardBook.CardScroll, s =>
        {
            // Set inside the Row callback and read in the ScrollView callback, so the row must be
            // built first; the other way round the list would still be null.
            SceneObject list = null!;
            s.Anchor(TopLeft).Pivot(TopLeft).Size(1052f, 410f).Position(24f, -146f).With<RectMask>()
                .Row(CardBook.CardList, r =>
                {
                    list = r.Object;
                    // The width starts at 0 and follows the slots, while the height stays 400.
                    // With five slots it becomes 1312, more than the 1052 in view, and the list
                    // can scroll. The offset of 4 keeps the top of a slot's select line inside the
                    // mask.
                    r.Anchor(TopLeft).Pivot(TopLeft).Position(0f, -4f).Size(0f, 400f).FitContent(FitMode.PreferredSize, FitMode.Unconstrained);
                }, spacing: 28f)
                .With<ScrollView>(v =>
                {
                    v.Content = list.GetComponent<RectTransform>();
                    v.Vertical = false;
                });
        });

        p.Text(CardBook.EmptyText, "$str_ui_card_none", 24f, 300f, 1052f, 40f, null, UiLook.MutedText, TextAnchor.MiddleCenter)
            .Text("sys_now_label_txt", "$str_ui_card_held", 24f, 576f, 200f, 36f, null, UiLook.MutedText)
            .Text(CardBook.HeldText, string.Empty, 224f, 576f, 120f, 36f, null, UiLook.Primary)
            .Text("sys_pay_label_txt", "$str_ui_card_salary", 400f, 576f, 220f, 36f, null, UiLook.MutedText)
            .Text(CardBook.SalaryText, string.Empty, 620f, 576f, 160f, 36f, null, UiLook.Primary);
    }

    /// <summary>
    /// The select line reaches 4 beyond the slot and is built before the background, so only its
    /// rim shows. The three buttons share one place because CardSlot.Redraw activates exactly one:
    /// not held with no copies, unequip when equipped, equip otherwise.
    /// </summary>
    private static void Slot(ObjectBuilder b) => b
        .With<CardSlot>()
        .Size(SlotWidth, 400f).Layout(SlotWidth, 400f)
        .Image(CardSlot.SelectLine, build: l => l.Stretch(-4f).With<Image>(i => i.RaycastTarget = false), color: UiLook.Primary)
        .Image("sys_card_bg", build: bg => bg.Stretch().With<Image>(i => i.RaycastTarget = false), color: UiLook.Header)
        .Button(CardSlot.CardButton, string.Empty, c => c.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(200f, 200f).Position(0f, -12f)
            .PlaceholderImage(CardSlot.Picture, string.Empty, i => i.Stretch(6f).With<Image>(img => img.RaycastTarget = false), textSize: 8f)
            .RedDot(CardSlot.NewMark), UiLook.SecondaryButton)
        .Text(CardSlot.TitleText, string.Empty, 8f, 220f, SlotWidth - 16f, 36f, UiLook.SmallSize, null, TextAnchor.MiddleCenter)
        .Text(CardSlot.CountText, string.Empty, 8f, 258f, SlotWidth - 16f, 30f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter)
        .Action(CardSlot.EquipButton, "$str_ui_card_equip", 20f, 320f, 200f, UiLook.PrimaryButton)
        .Action(CardSlot.UnequipButton, "$str_ui_card_unequip", 20f, 320f, 200f)
        .Action(CardSlot.DisableButton, "$str_ui_card_not_held", 20f, 320f, 200f, null, d => d.With<Button>(b => b.Interactable = false));
}
