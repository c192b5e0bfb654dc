/*
 * Supplies a popup window whose handlers write what reached them into Journal, so that a test can
 * read the outcome as one string. Register puts the template under Path, and OnInitialize then
 * attaches the handlers by control name. The idle and out buttons get no handler here. Take hands
 * over the entries and empties the journal.
 */
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.Tests.UI;

/// <summary>A window with the reserved buttons, two labels of one name, and one control of each other kind.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class ControlsWindow : WholeGameUiBehaviour
{
    public const string Path = UiSystem.RootPath + "/popup/controls_window";

    public List<string> Journal { get; } = [];

    public static void Register() =>
        TemplateRegistry.Register(Path, b => b.Stretch()
            .Button("close_button", "x")
            .Button("back_button", "<")
            .Button("ok_button", "$str_ui_confirm")
            .Button("out_button", "out")
            .Button("sys_buy_button", "buy")
            .Button("sys_idle_button", "idle")
            .Label("sys_title_txt", "$str_title")
            .Element("sys_box", e => e.Label("sys_title_txt", "plain"))
            .Label("sys_count_txt", "0")
            .Toggle("sys_toggle", "on?")
            .Slider("sys_slider")
            .InputField("sys_input", "name")
            .Dropdown("sys_dropdown", ["a", "b"])
            .ScrollView("sys_scroll"));

    protected override void OnInitialize()
    {
        AddButtonClickHandler("close_button", () => Journal.Add("own close handler"));
        AddButtonClickHandler("sys_buy_button", () => Journal.Add("buy"));
        AddToggleClickHandler("sys_toggle", on => Journal.Add("toggle " + on));
        // The invariant culture keeps the decimal point whatever the machine's language: 0.5 is
        // written as "slider 0.5", not "slider 0,5".
        AddSliderValueChangeHandler("sys_slider", v => Journal.Add("slider " + v.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        AddInputFieldSubmitHandler("sys_input", f => Journal.Add("submit " + f.Text));
        AddDropdownClickHandler("sys_dropdown", ["one", "two", "three"], i => Journal.Add("dropdown " + i));
        // The close, back and ok events each note that they were asked and then agree by returning
        // true.
        OnClose += () =>
        {
            Journal.Add("close?");
            return true;
        };
        OnBack += () =>
        {
            Journal.Add("back?");
            return true;
        };
        OnOk += () =>
        {
            Journal.Add("ok?");
            return true;
        };
    }

    /// <summary>
    /// Returns only what was written since the last call, or an empty string if nothing was.
    /// </summary>
    public string Take()
    {
        var text = string.Join(", ", Journal);
        Journal.Clear();
        return text;
    }
}
