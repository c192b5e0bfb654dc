/*
 * Holds the sort type that one drop-down choice stands for and labels the choice with that type's
 * localized text.
 */
namespace Varnis.Client.UI;

/// <summary>One choice of an overview list's sort drop-down.</summary>
public sealed class MapDropDownEntry : SubUiBehaviour
{
    public const string Tag = "sys_tag";
    public const string ClickedControl = "sys_clicked";

    private string _sortType = string.Empty;

    public string SortType
    {
        get => _sortType;
        set
        {
            // Stored even when OverviewSort has no key for it; the label then keeps its former
            // text.
            _sortType = value;
            if (OverviewSort.KeyOf(value) is { } key)
            {
                SetLabelLocalString(Tag, key);
            }
        }
    }

    protected override void OnInitialize()
    {
    }
}
