using System.Globalization;
using System.Numerics;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>
/// A window with a row list, for the catalogue and the benchmarks: a framed panel with a title, a scrolling list of
/// <see cref="SampleEntry"/> rows kept by its master (the values 1 to <see cref="Count"/>, largest first), and a close
/// button. Selecting a row names it in the title.
/// </summary>
[UiLayer(UiLayers.Popup)]
[TemplateSet]
public sealed class SampleListWindow : WholeGameUiBehaviour, UiBehaviourList.IMaster<SampleEntry, int>
{
    public const string Path = UiSystem.RootPath + "/" + UiLayers.Popup + "/sample_list_window";
    public const string ListName = "sys_list";
    public const string TitleLabel = "sys_title_text";

    private static readonly Vector2 PanelSize = new(720f, 560f);

    /// <summary>How many rows the list shows from its next opening on.</summary>
    public int Count { get; set; } = 200;

    public static void Register()
    {
        TemplateRegistry.Register(Path, b => b.Stretch().DimmedBackdrop().FramedPanel("sys_frame", PanelSize, p => p
            .HeaderBand(TitleLabel, "Rows")
            .ScrollView("sys_scroll", build: s =>
            {
                s.Stretch().Offsets(new Vector2(UiLook.Padding, UiLook.Padding * 2f + UiLook.ButtonHeight), new Vector2(-UiLook.Padding, -(UiLook.HeaderHeight + UiLook.Gap)));
                s.Object.Find("Viewport/Content")!.Name = ListName;
            }, style: UiLook.Style with { Panel = UiLook.Header }, spacing: UiLook.Gap / 4f)
            .ButtonRow(r => r.ActionButton("close_button", "sys_close_txt", "$str_ui_close", UiLook.SecondaryButton))));
        SampleEntry.Register();
    }

    /// <summary>The values no shown row has; pooled rows under the list are hidden and show nothing.</summary>
    public IEnumerable<int> GetAddedValues(IEnumerable<SampleEntry> entries)
    {
        var shown = entries.Where(static e => e.SceneObject.ActiveSelf).Select(static e => e.Value).ToHashSet();
        return Enumerable.Range(1, Count).Where(v => !shown.Contains(v));
    }

    public IEnumerable<SampleEntry> GetRemovedEntries(IEnumerable<SampleEntry> entries) =>
        entries.Where(e => e.SceneObject.ActiveSelf && e.Value > Count);

    public void OnAdded(SampleEntry entry, int value) => entry.Value = value;

    protected override void OnInitialize()
    {
        OnUpdate += () =>
        {
            List.UpdateEntries(ListName, this);
            List.Sort<SampleEntry>(ListName, static rows => rows.OrderByDescending(static r => r.Value));
        };
        OnShutdown += () => List.Clear<SampleEntry>(ListName);
    }

    /// <summary>A row was selected: the title names it.</summary>
    internal void Select(SampleEntry entry) =>
        SetLabelText(TitleLabel, string.Create(CultureInfo.InvariantCulture, $"Selected row {entry.Value}"));
}
