using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One day slot of the attendance window: the item with its rarity frame, the slot's day and the count, and the
/// taken, today and locked marks. The two kinds of slot differ only in the names of their marks.
/// </summary>
public abstract class AttendanceRewardRow : SubUiBehaviour
{
    public const string IconImage = "sys_reward_icon_img";
    public const string RarityImage = "sys_rarity_grade_img";
    public const string DayText = "sys_day_txt";
    public const string CountText = "sys_total_count_txt";
    public const string DayFormat = "{0} day";

    private LoginRewardData? _loginRewardData;

    /// <summary>The slot's place in the series, counted from 1.</summary>
    public int Day { get; set; }

    public LoginRewardData? LoginRewardData
    {
        get => _loginRewardData;
        set
        {
            _loginRewardData = value;
            UpdateData(value);
        }
    }

    protected abstract string CheckImage { get; }

    protected abstract string TodayButton { get; }

    protected abstract string LockImage { get; }

    public static string RarityColorCode(RarityType rarity) => rarity switch
    {
        RarityType.Uncommon => "attendance_reward_uncommon",
        RarityType.Rare => "attendance_reward_rare",
        RarityType.Unique => "attendance_reward_unique",
        RarityType.Legendary => "attendance_reward_legendary",
        _ => "attendance_reward_common",
    };

    public void UpdateData(LoginRewardData? row)
    {
        if (row is null)
        {
            SetImage(IconImage, string.Empty);
            SetLabelText(DayText, string.Empty);
            SetLabelText(CountText, "0");
            return;
        }

        // A row whose item is missing from the item table keeps its day and count but shows no icon and the common frame.
        var item = DataManager.Required.DataCaches.Stackable.Find(row.StackableDataKey);
        SetImage(IconImage, item?.IconPath ?? string.Empty);
        SetImageColor(RarityImage, ColorTable.Color(RarityColorCode(item?.Rarity ?? RarityType.Common)));
        SetLabelText(DayText, string.Format(CultureInfo.InvariantCulture, DayFormat, Day));
        SetLabelText(CountText, string.Format(CultureInfo.InvariantCulture, "{0}", row.StackableCount));
    }

    public void UpdateCheckImageActive(bool active) => SetActive(CheckImage, active);

    public void UpdateGetButtonActive(bool active) => SetActive(TodayButton, active);

    public void UpdateLockImageActive(bool active) => SetActive(LockImage, active);
}
