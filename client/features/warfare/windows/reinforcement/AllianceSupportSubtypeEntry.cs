using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One troop tier of one category among the reinforcing troops: its picture and how many are there.</summary>
public sealed class AllianceSupportSubtypeEntry : SubUiBehaviour
{
    public const string CountText = "sys_count_text";
    public const string IconImage = "sys_icon_image";

    public TroopCategory TroopCategory { get; set; }

    public int Tier { get; set; }

    public int TotalCount { get; set; }

    protected override void OnInitialize() => OnUpdate += () =>
    {
        SetLabelText(CountText, TotalCount.ToString("N0", CultureInfo.CurrentCulture));
        SetImage(IconImage, TroopPathData.GetThumbnailPath(TroopCategory, Tier, TroopGroupType.User));
    };
}
