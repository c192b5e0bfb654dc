/*
 * Shows one category's icon and soldier total for a march; the Info setter does all the drawing.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>A march's soldiers of one category: the category's icon and their total.</summary>
public sealed class TroopFieldTroopEntry : SubUiBehaviour
{
    public const string TypeIcon = "sys_troop_type_icon";
    public const string CountText = "sys_troop_count_txt";

    private (TroopCategory Category, long Total) _info;

    /// <summary>
    /// Both parts come in one value, so icon and total always belong together.
    /// </summary>
    public (TroopCategory Category, long Total) Info
    {
        get => _info;
        set
        {
            _info = value;
            SetImage(TypeIcon, TroopPathData.GetTroopTypeIconbyCategory(value.Category));
            SetLabelText(CountText, value.Total.ToString("N0", CultureInfo.CurrentCulture));
        }
    }

    /// <summary>
    /// Empty because the row hooks no events: it changes only when Info is set.
    /// </summary>
    protected override void OnInitialize()
    {
    }
}
