/*
 * Builds the control tree of ConstructionWorkerStackableUsePopup and registers it under that
 * window's path. The two are tied by control names: those the window fills or listens to come from
 * its constants, while titles and captions have their names written in place. Texts filled at run
 * time start empty, and fixed ones mostly carry localization keys. The slider is limited to whole
 * numbers, which fits the window's cast of its value to int.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The worker extension: the item, the missing time, the count slider with what it gives and costs, and the use buttons.</summary>
[TemplateSet]
public static class ExtensionTemplates
{
    /// <summary>
    /// The folder is the popup layer that the window class declares, and the last part is the class
    /// name in snake case.
    /// </summary>
    public static readonly string Path = UiSystem.RootPath + "/" + UiLayers.Popup + "/construction_worker_stackable_use_popup";

    /// <summary>
    /// Rows hang from the panel's top edge at fixed offsets. With centred pivots the 460 wide
    /// slider reaches 230 to each side and the 48 wide step buttons begin at 246, which leaves 16
    /// between them; widening the slider means moving both buttons. The use and buy buttons share
    /// the bottom row, where the window shows one at a time.
    /// </summary>
    public static void Register() => TemplateRegistry.Register(Path, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(680f, 500f), p => p
        .HeaderBand("sys_title_txt", "$str_que_extend_title")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .PlaceholderImage(ConstructionWorkerStackableUsePopup.ItemSlot, string.Empty, i => i.Anchor(new Vector2(0f, 1f)).Size(96f, 96f).Position(80f, -130f), textSize: 8f)
        .Label(ConstructionWorkerStackableUsePopup.NameText, string.Empty, t => t.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(480f, 40f).Position(150f, -84f), UiLook.Style, TextAnchor.MiddleLeft)
        .Label("sys_require_title_txt", "$str_que_extend_need", t => t.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(260f, 40f).Position(150f, -130f), UiLook.Style with { Text = UiLook.MutedText }, TextAnchor.MiddleLeft)
        .Label(ConstructionWorkerStackableUsePopup.RequireTimeText, string.Empty, t => t.Anchor(new Vector2(0f, 1f)).Pivot(new Vector2(0f, 1f)).Size(200f, 40f).Position(420f, -130f), UiLook.Style with { Text = UiLook.Decrease }, TextAnchor.MiddleLeft)
        .ActionButton(ConstructionWorkerStackableUsePopup.MinusButton, "sys_minus_txt", "-", UiLook.SecondaryButton, 48f, m => m.Anchor(new Vector2(0.5f, 1f)).Size(48f, 48f).Position(-270f, -240f))
        .Slider(ConstructionWorkerStackableUsePopup.CountSlider, s => s.Anchor(new Vector2(0.5f, 1f)).Size(460f, 32f).Position(0f, -240f).With<Slider>(sl => sl.WholeNumbers = true), UiLook.Style)
        .ActionButton(ConstructionWorkerStackableUsePopup.PlusButton, "sys_plus_txt", "+", UiLook.SecondaryButton, 48f, m => m.Anchor(new Vector2(0.5f, 1f)).Size(48f, 48f).Position(270f, -240f))
        .Label(ConstructionWorkerStackableUsePopup.UseCountText, string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Size(200f, 36f).Position(-200f, -290f), UiLook.Style, TextAnchor.MiddleCenter)
        .Label(ConstructionWorkerStackableUsePopup.GainTimeText, string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Size(200f, 36f).Position(0f, -290f), UiLook.Style with { Text = UiLook.Increase }, TextAnchor.MiddleCenter)
        .Label(ConstructionWorkerStackableUsePopup.GoldText, string.Empty, t => t.Anchor(new Vector2(0.5f, 1f)).Size(200f, 36f).Position(200f, -290f), UiLook.Style with { Text = UiLook.Primary }, TextAnchor.MiddleCenter)
        .ButtonRow(r => r
            .ActionButton(ConstructionWorkerStackableUsePopup.UseButton, "sys_item_use_txt", "$str_ui_use", UiLook.PrimaryButton, 240f)
            .ActionButton(ConstructionWorkerStackableUsePopup.GoldUseButton, "sys_item_gold_and_use_txt", "$str_ui_buy_and_use", UiLook.PrimaryButton, 240f))));
}
