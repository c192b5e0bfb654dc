/*
 * Shows one selling entry as a row, rereading Selling on each update, so a row without one shows a
 * blank name and a count of 0.
 */
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One line a VIP limited box sells: its picture, name and quantity.</summary>
public sealed class VipVendorInfoItem : SubUiBehaviour
{
    public const string Icon = "sys_resource_img";
    public const string NameText = "sys_reward_name_txt";
    public const string CountText = "sys_reward_count_txt";

    public SellingManipulator? Selling { get; set; }

    protected override void OnInitialize() => OnUpdate += () =>
    {
        SetImage(Icon, Selling?.IconPath);
        SetLabelText(NameText, Selling?.Title ?? string.Empty);
        // N0 groups digits by the player's culture, without decimals: 1200 reads 1,200 in US
        // English.
        SetLabelText(CountText, (Selling?.Quantity ?? 0).ToString("N0", CultureInfo.CurrentCulture));
    };
}
