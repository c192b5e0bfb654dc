/*
 * Registers and builds two popups: the menu whose button opens the timer help page, and the page
 * itself with its list, empty text and help-all button. Object names come from TimeHelpMenu and
 * TimeHelpPage, which find their controls by them.
 */
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>The timer help menu (one button) and the page of every timer help, its rows those of the help window.</summary>
[TemplateSet]
public static class TimeHelpTemplates
{
    private static readonly UiStyle Muted = UiLook.Style with { Text = UiLook.MutedText, FontSize = UiLook.SmallSize };

    public static void Register()
    {
        // The path's last part comes from the window class, which ties the template to it.
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(TimeHelpMenu)).PrefabName, Menu);
        TemplateRegistry.Register(UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(typeof(TimeHelpPage)).PrefabName, Page);
    }

    /// <summary>
    /// The button is anchored and pivoted at the bottom centre, so its y counts up from the panel's
    /// lower edge.
    /// </summary>
    private static void Menu(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(420f, 220f), p => p
        .HeaderBand("sys_title_txt", "$str_ui_timer_help_title")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .ActionButton(TimeHelpMenu.TimeHelpButton, "sys_time_help_txt", "$str_ui_alliance_help", UiLook.PrimaryButton, 260f, x => x
            .Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Position(0f, UiLook.Gap + 16f).Size(260f, UiLook.ButtonHeight)));

    /// <summary>
    /// The list area keeps 88 free at the bottom for the help-all button and 76 at the top for the
    /// header. The empty text fills the same height and starts inactive; the page's redraw shows it
    /// only when there are no helps.
    /// </summary>
    private static void Page(ObjectBuilder b) => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", new Vector2(920f, 640f), p => p
        .HeaderBand("sys_title_txt", "$str_ui_timer_help_title")
        .ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f))
        .Element("sys_list_area", d => d.Stretch().Offsets(new Vector2(UiLook.Gap, 88f), new Vector2(-UiLook.Gap, -76f))
            .ScrollView("sys_content_scroll", build: s =>
            {
                s.Stretch();
                // The page adds its rows to the object of this name, so the scroll view's own
                // content object is renamed to it.
                s.Object.Find("Viewport/Content")!.Name = TimeHelpPage.ContentList;
            }, spacing: 8f))
        .Label(TimeHelpPage.EmptyText, "$str_ui_timer_help_empty", t => t.Stretch().Offsets(new Vector2(0f, 88f), new Vector2(0f, -76f)).Inactive(), Muted, TextAnchor.MiddleCenter)
        .ActionButton(TimeHelpPage.AllHelpButton, "sys_all_help_txt", "$str_ui_alliance_help", UiLook.PrimaryButton, 260f, x => x
            .Anchor(new Vector2(0.5f, 0f)).Pivot(new Vector2(0.5f, 0f)).Position(0f, UiLook.Gap + 8f).Size(260f, UiLook.ButtonHeight)));
}
