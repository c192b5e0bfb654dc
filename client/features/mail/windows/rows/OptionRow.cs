/*
 * Compares one bonus between the left side, drawn in the "my" labels, and the right side, drawn in
 * the "enemy" ones. Setting Value only stores the row; Redraw, hooked to OnUpdate, reads it at
 * each update, looks the option up in the data tables and has Compare choose the better side. That
 * result decides which arrow and which of three value labels each side shows.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One ability bonus of two sides of a report side by side, the better side marked up and the other down.</summary>
public sealed class OptionRow : SubUiBehaviour
{
    public const string TitleText = "sys_buff_title";
    public const string MyUp = "sys_my_arrow_up_img";
    public const string MyDown = "sys_my_arrow_down_img";
    public const string MyIncrease = "sys_my_increase_value_txt";
    public const string MyDecrease = "sys_my_decrease_value_txt";
    public const string MyNormal = "sys_my_normal_value_txt";
    public const string EnemyUp = "sys_enemy_arrow_up_img";
    public const string EnemyDown = "sys_enemy_arrow_down_img";
    public const string EnemyIncrease = "sys_enemy_increase_value_txt";
    public const string EnemyDecrease = "sys_enemy_decrease_value_txt";
    public const string EnemyNormal = "sys_enemy_normal_value_txt";

    private Row? _value;
    private CompareType _compareType;

    public enum CompareType
    {
        LeftIsBetter = 0,
        Equal = 1,
        RightIsBetter = 2,
    }

    public Row? Value
    {
        get => _value;
        set => _value = value;
    }

    /// <summary>
    /// Holds the result of the last Redraw; before the first one it reads LeftIsBetter, the enum's
    /// zero value.
    /// </summary>
    public CompareType Compared => _compareType;

    /// <summary>The option's two values; an absent one is a side without the bonus.</summary>
    public sealed class Row
    {
        public OptionType Option { get; set; }

        public float? LeftValue { get; set; }

        public float? RightValue { get; set; }

        /// <summary>True when one side has a non-zero value, the rows worth showing.</summary>
        public bool Shown => (LeftValue ?? 0f) != 0f || (RightValue ?? 0f) != 0f;
    }

    /// <summary>Which side is better: the higher value for a positive option, the lower for any other.</summary>
    public static CompareType Compare(bool positive, float left, float right) =>
        left == right ? CompareType.Equal : (left > right) == positive ? CompareType.LeftIsBetter : CompareType.RightIsBetter;

    protected override void OnInitialize() => OnUpdate += Redraw;

    private void Redraw()
    {
        if (_value is not { } row)
        {
            return;
        }

        // An option without a table row gets an empty title and counts as not positive, so the
        // lower value wins.
        var data = DataManager.Required.DataCaches.Option.Values.FirstOrDefault(o => o.Type == row.Option);
        SetLabelLocalString(TitleText, data?.DisplayShortName ?? string.Empty);
        float left = row.LeftValue ?? 0f, right = row.RightValue ?? 0f;
        // An absent side counts as 0: for a positive option with no left value and 0.1 on the
        // right, 0 > 0.1 is false, so the right side is better.
        _compareType = Compare(data?.IsPositive ?? false, left, right);
        // With both sides absent only the title is drawn; arrows and value labels keep their
        // earlier state.
        if (row.LeftValue is null && row.RightValue is null)
        {
            return;
        }

        var leftBetter = _compareType == CompareType.LeftIsBetter;
        var rightBetter = _compareType == CompareType.RightIsBetter;
        var equal = _compareType == CompareType.Equal;
        SetActive(MyUp, leftBetter);
        SetActive(MyIncrease, leftBetter);
        SetActive(MyDown, rightBetter);
        SetActive(MyDecrease, rightBetter);
        SetActive(MyNormal, equal);
        SetActive(EnemyUp, rightBetter);
        SetActive(EnemyIncrease, rightBetter);
        SetActive(EnemyDown, leftBetter);
        SetActive(EnemyDecrease, leftBetter);
        SetActive(EnemyNormal, equal);
        // "P" multiplies by 100 and adds a percent sign, so 0.25 reads as 25 percent, while "N0"
        // rounds to a whole number.
        var format = data?.NumberFormat == NumberFormatType.PercentOnly ? "P" : "N0";
        // Only the label made active above gets text; the hidden ones may hold an old number.
        SetLabelPlainText(leftBetter ? MyIncrease : rightBetter ? MyDecrease : MyNormal, left.ToString(format, CultureInfo.CurrentCulture));
        SetLabelPlainText(leftBetter ? EnemyDecrease : rightBetter ? EnemyIncrease : EnemyNormal, right.ToString(format, CultureInfo.CurrentCulture));
    }
}
