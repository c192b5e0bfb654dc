/*
 * Registers under MenuPath a template with two parts: a row of buttons built from the Buttons
 * table, and a guide bubble above the first of them. Element names and triggers come mostly from
 * constants of MainDetailMenu, so both sides use the same strings. The bubble's animator sits on
 * an outer element and switches the image inside it on or off through GuideBubbleState as its
 * states begin.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The HUD menu of main buttons, each with its red dot and guide mark, along the bottom right of the screen, with the alliance bubble above.</summary>
[TemplateSet]
public static class HudMenuTemplates
{
    /// <summary>
    /// Names the image under the animator's object; GuideBubbleState finds it by this name, and on
    /// a mismatch nothing is shown or hidden.
    /// </summary>
    public const string GuideBubble = "sys_guide_bubble";
    public const string GuideOpenState = "guide_open";
    public const string GuideClosedState = "guide_closed";

    public static readonly string MenuPath = UiSystem.RootPath + "/" + UiLayers.Hud + "/main_detail_menu";

    /// <summary>
    /// The row's width and the bubble's size and offset all derive from this, so they follow a
    /// change here together.
    /// </summary>
    private static readonly float MenuButtonWidth = UiLook.ButtonWidth * 0.6f;

    /// <summary>
    /// The alliance entry must stay first: the bubble is shifted left by Buttons.Length - 1 button
    /// steps, five for these six, which ends it at the first button's right edge. A null leaves
    /// that mark out, and DotText counts only where Dot is set.
    /// </summary>
    private static readonly (string Button, string Label, string Text, string? Dot, string? DotText, string? Emphasis)[] Buttons =
    [
        (MainDetailMenu.AllianceButton, "sys_alliance_txt", "$str_ui_alliance", MainDetailMenu.AllianceDot, MainDetailMenu.AllianceDotText, MainDetailMenu.AllianceEmphasis),
        (MainDetailMenu.InventoryButton, "sys_inventory_txt", "$str_ui_inventory", MainDetailMenu.InventoryDot, null, MainDetailMenu.ItemUseEmphasis),
        (MainDetailMenu.QuestButton, "sys_quest_txt", "$str_ui_quest", null, null, null),
        (MainDetailMenu.HeroButton, "sys_hero_txt", "$str_ui_hero", MainDetailMenu.HeroDot, MainDetailMenu.HeroDotText, MainDetailMenu.HeroEmphasis),
        (MainDetailMenu.GachaButton, "sys_temp_txt1", "$str_ui_hero_gacha", null, null, null),
        (MainDetailMenu.CardBookButton, "sys_named_txt", "$str_ui_card_book", MainDetailMenu.CardBookDot, null, null),
    ];

    /// <summary>The bubble pops up on "open" (and when it is first shown) and goes away on "close".</summary>
    private static readonly AnimatorController GuideAnimation = AnimatorController.Create("alliance_guide", c => c
        .Trigger(MainDetailMenu.GuideOpenTrigger)
        .Trigger(MainDetailMenu.GuideCloseTrigger)
        .BaseLayer(l => l
            .State(GuideOpenState, 0.4f, build: s => s.Behaviour(() => new GuideBubbleState(GuideBubble, shown: true)))
            .State(GuideClosedState, 0.4f, build: s => s.Behaviour(() => new GuideBubbleState(GuideBubble, shown: false)))
            .Default(GuideOpenState)
            .FromAnyState(GuideOpenState, t => t.On(MainDetailMenu.GuideOpenTrigger))
            .FromAnyState(GuideClosedState, t => t.On(MainDetailMenu.GuideCloseTrigger))));

    public static void Register() => TemplateRegistry.Register(MenuPath, b => b
        .Stretch()
        .Element("sys_menu", m =>
        {
            // One gap is counted per button, six for six, though only five fall between them; the
            // spare one stays at the left because the row aligns right.
            m.Anchor(Vector2.UnitX).Pivot(Vector2.UnitX).Size((MenuButtonWidth + UiLook.Gap) * Buttons.Length, UiLook.ButtonHeight).Position(-UiLook.Gap, UiLook.Gap);
            m.RowLayout(UiLook.Gap, adjust: g =>
            {
                g.ChildAlignment = TextAnchor.MiddleRight;
                g.ChildForceExpandWidth = false;
                // Buttons keep the MenuButtonWidth given to them below, which the bubble's offset
                // relies on.
                g.ChildControlWidth = false;
            });
            foreach (var (button, label, text, dot, dotText, emphasis) in Buttons)
            {
                m.ActionButton(button, label, text, UiLook.SecondaryButton, MenuButtonWidth, x =>
                {
                    if (emphasis is not null)
                    {
                        x.GuideMark(emphasis);
                    }

                    // Inventory and card book pass a dot with a null text, while quest and gacha
                    // get no dot.
                    if (dot is not null)
                    {
                        x.RedDot(dot, dotText);
                    }
                });
            }
        })
        .Element(MainDetailMenu.AllianceGuide, g => g
            .Anchor(Vector2.UnitX).Pivot(Vector2.UnitX).Size(MenuButtonWidth * 1.6f, 44f)
            .Position(-UiLook.Gap - ((MenuButtonWidth + UiLook.Gap) * (Buttons.Length - 1)), UiLook.Gap + UiLook.ButtonHeight + 8f)
            .Inactive()
            .WithAnimator(GuideAnimation)
            .Image(GuideBubble, build: i => i
                .Stretch()
                .With<Image>(img => img.RaycastTarget = false)
                .Label("sys_guide_txt", "$str_ui_alliance_join_guide", t => t.Stretch(4f).With<TextLabel>(l => l.FontSize = UiLook.SmallSize), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter),
                color: UiLook.Panel)));
}
