using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The heading of a category in the festival list and the calendar.</summary>
public sealed class FestivalCategoryEntry : SubUiBehaviour
{
    public const string TitleText = "sys_title_txt";

    public FestivalCategoryType Category { get; set; }

    /// <summary>The heading as written, not looked up among the texts.</summary>
    public string CategoryDisplayName
    {
        set => SetLabelPlainText(TitleText, value);
    }
}
