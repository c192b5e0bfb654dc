namespace Varnis.Client.UI;

/// <summary>
/// The side panel of one overview list by its name ("alliance", "live", "named"): the list area, the button that
/// expands or collapses its table, and its sort drop-down.
/// </summary>
public sealed class OverviewListPanel(string name)
{
    public string IndexList { get; } = "sys_" + name + "_index_list";

    public string SelectButton { get; } = "sys_" + name + "_list_select_button";

    public string SelectedMark { get; } = "sys_" + name + "_list_selected";

    public string UnselectedMark { get; } = "sys_" + name + "_list_unselected";

    public string Table { get; } = "sys_" + name + "_table";

    public string SortList { get; } = "sys_" + name + "_sort_list";

    public bool Expanded { get; private set; }

    public bool SortOpen { get; private set; }

    public void Hook(UiBehaviour window) => window.AddButtonClickHandler(SelectButton, () => Expand(window, !Expanded));

    public void Expand(UiBehaviour window, bool expanded)
    {
        Expanded = expanded;
        window.SetActive(SelectedMark, expanded);
        window.SetActive(Table, expanded);
        window.SetActive(UnselectedMark, !expanded);
    }

    /// <summary>Opens or closes the sort drop-down; true when it is now open.</summary>
    public bool FlipSort(UiBehaviour window)
    {
        SortOpen = !SortOpen;
        window.SetActive(SortList, SortOpen);
        return SortOpen;
    }

    public void CloseSort(UiBehaviour window)
    {
        SortOpen = false;
        window.SetActive(SortList, false);
    }
}
