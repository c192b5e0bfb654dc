using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The card book: grade tabs on top, a row of card slots, the cards held and their salary points below.</summary>
[TemplateSet]
public static class CardTemplates
{
    private static readonly Vector2 Size = new(1100f, 640f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private const float SlotWidth = 240f;

    public static void Register() =>
        TemplateRegistry.Register(LordProfileTemplates.Path(UiLayers.Window, "card_book"), b => SettingsTemplates.Window(b, "$str_ui_card_book", Size, Book));

    private static void Book(ObjectBuilder p)
    {
        var x = 24f;
        foreach (var (grade, key) in (ReadOnlySpan<(UserTitleGradeType, string)>)[(UserTitleGradeType.Antique, "$str_ui_card_grade_antique"), (UserTitleGradeType.Artisan, "$str_ui_card_grade_artisan"), (UserTitleGradeType.Relic, "$str_ui_card_grade_relic")])
        {
            p.Action(CardBook.GradeButton(grade), key, x, 76f, 200f, null, t => t.RedDot(CardBook.GradeNewMark(grade)));
            x += 212f;
        }

        for (var slot = 0; slot < CardBook.Slots; slot++)
        {
            var left = 24f + (slot * (SlotWidth + 28f));
            p.Image(CardBook.SlotName(slot), build: s => s.Anchor(TopLeft).Pivot(TopLeft).Size(SlotWidth, 400f).Position(left, -150f)
                .Image(CardBook.SelectLine(slot), build: l => l.Stretch(-4f).With<Image>(i => i.RaycastTarget = false), color: UiLook.Primary)
                .Image("sys_card_bg", build: bg => bg.Stretch().With<Image>(i => i.RaycastTarget = false), color: UiLook.Header)
                .Button(CardBook.CardButton(slot), string.Empty, c => c.Anchor(new Vector2(0.5f, 1f)).Pivot(new Vector2(0.5f, 1f)).Size(200f, 200f).Position(0f, -12f)
                    .PlaceholderImage(CardBook.PictureName(slot), string.Empty, i => i.Stretch(6f).With<Image>(img => img.RaycastTarget = false), textSize: 8f)
                    .RedDot(CardBook.NewMark(slot)), UiLook.SecondaryButton)
                .Text(CardBook.TitleText(slot), string.Empty, 8f, 220f, SlotWidth - 16f, 36f, UiLook.SmallSize, null, TextAnchor.MiddleCenter)
                .Text(CardBook.CountText(slot), string.Empty, 8f, 258f, SlotWidth - 16f, 30f, UiLook.SmallSize, UiLook.MutedText, TextAnchor.MiddleCenter)
                .Action(CardBook.EquipButton(slot), "$str_ui_card_equip", 20f, 320f, 200f, UiLook.PrimaryButton)
                .Action(CardBook.UnequipButton(slot), "$str_ui_card_unequip", 20f, 320f, 200f)
                .Action(CardBook.DisableButton(slot), "$str_ui_card_not_held", 20f, 320f, 200f, null, d => d.With<Button>(b => b.Interactable = false)));
        }

        p.Text(CardBook.EmptyText, "$str_ui_card_none", 24f, 300f, 1052f, 40f, null, UiLook.MutedText, TextAnchor.MiddleCenter)
            .Text("sys_now_label_txt", "$str_ui_card_held", 24f, 576f, 200f, 36f, null, UiLook.MutedText)
            .Text(CardBook.HeldText, string.Empty, 224f, 576f, 120f, 36f, null, UiLook.Primary)
            .Text("sys_pay_label_txt", "$str_ui_card_salary", 400f, 576f, 220f, 36f, null, UiLook.MutedText)
            .Text(CardBook.SalaryText, string.Empty, 620f, 576f, 160f, 36f, null, UiLook.Primary);
    }
}
