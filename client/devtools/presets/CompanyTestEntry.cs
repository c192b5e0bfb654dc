using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>A row of the cheat list: one prepared test state, named by its first row, with its load button.</summary>
public sealed class CompanyTestEntry : SubUiBehaviour
{
    public const string Description = "sys_description";
    public const string LoadButton = "sys_load_button";

    private IReadOnlyList<CompanyTestData> _rows = [];

    /// <summary>Raised by the load button with the group's rows.</summary>
    public event Action<IReadOnlyList<CompanyTestData>>? OnButtonClicked;

    /// <summary>The group's rows, in table order; an empty group leaves the label as it was.</summary>
    public IReadOnlyList<CompanyTestData> CompanyTestData
    {
        get => _rows;
        set
        {
            _rows = value ?? [];
            if (_rows.Count > 0)
            {
                SetLabelText(Description, Localized(_rows[0].Description ?? string.Empty));
            }
        }
    }

    protected override void OnInitialize() => AddButtonClickHandler(LoadButton, () => OnButtonClicked?.Invoke(_rows));

    protected override void DropReportListeners() => OnButtonClicked = null;
}
