using Engine.Templates;
using Engine.UI;
using Engine.UI.Templates;

namespace Varnis.Client.Tests.UI;

/// <summary>
/// A window that lists <see cref="ReportingEntry"/> rows afresh at every opening, from its pool, and hears every
/// report of each row: its clicks, toggles, slides, links and the row's own pick.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class BorrowingWindow : WholeGameUiBehaviour
{
    public const string Path = UiSystem.RootPath + "/popup/borrowing_window";
    public const string ListName = "sys_list";

    public List<string> Journal { get; } = [];

    public int Count { get; set; } = 2;

    public static void Register()
    {
        TemplateRegistry.Register(Path, static b => b.Stretch().Element(ListName));
        ReportingEntry.Register();
    }

    public IReadOnlyList<ReportingEntry> Rows => List.GetListedEntries<ReportingEntry>(ListName);

    protected override void OnInitialize()
    {
        OnActivated += () =>
        {
            List.Clear<ReportingEntry>(ListName);
            for (var i = 0; i < Count; i++)
            {
                List.Add<ReportingEntry>(ListName, row =>
                {
                    row.OnClicked += (_, name) => Journal.Add("clicked " + name);
                    row.OnToggled += (_, name, on) => Journal.Add("toggled " + name + " " + on);
                    row.OnSlided += (_, name, _) => Journal.Add("slid " + name);
                    row.OnHyperlink += (_, label, link) => Journal.Add("link " + label + " " + link);
                    row.OnPicked += _ => Journal.Add("picked");
                })?.Open();
            }

            return true;
        };
    }
}

/// <summary>A row with a button, a toggle and a slider, a report of its own kind, and handlers it gives itself.</summary>
public sealed class ReportingEntry : SubUiBehaviour
{
    public const string Path = RowLists.SubFolder + "reporting_entry";
    public const string PickButton = "sys_pick_button";
    public const string ChoiceToggle = "sys_choice_toggle";
    public const string AmountSlider = "sys_amount_slider";

    public event Action<ReportingEntry>? OnPicked;

    /// <summary>What the row's own handlers heard, kept over its uses.</summary>
    public List<string> Own { get; } = [];

    internal static void Register() =>
        TemplateRegistry.Register(Path, static b => b
            .Button(PickButton, "pick")
            .Toggle(ChoiceToggle, "choose")
            .Slider(AmountSlider));

    protected override void OnInitialize()
    {
        AddButtonClickHandler(PickButton, () =>
        {
            Own.Add("pick handler");
            OnPicked?.Invoke(this);
        });
        OnToggled += (_, _, on) => Own.Add("own toggle " + on);
    }

    protected override void DropReportListeners() => OnPicked = null;
}
