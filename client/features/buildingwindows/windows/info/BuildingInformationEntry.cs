using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// One level of a building kind's table: level, power and up to four values, already formatted; the window
/// highlights the row of the building's present level.
/// </summary>
public abstract class BuildingInformationEntry : SubUiBehaviour
{
    public const string LevelText = "sys_level_txt";
    public const string PowerText = "sys_power_txt";
    public const string SelectImage = "sys_select_img";
    public const string ValueFormat = "sys_value_{0}_txt";

    private int _level;

    public int Level
    {
        get => _level;
        set
        {
            _level = value;
            SetLabelText(LevelText, value.ToString(CultureInfo.InvariantCulture));
        }
    }

    public int Power { set => SetLabelText(PowerText, "+" + value.ToString("N0", CultureInfo.CurrentCulture)); }

    public bool Select { set => SetActive(SelectImage, value); }

    /// <summary>Writes the value columns in order; the row shows as many as it has.</summary>
    public void SetValues(IReadOnlyList<string> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        for (var i = 0; i < values.Count; i++)
        {
            SetLabelText(string.Format(CultureInfo.InvariantCulture, ValueFormat, i + 1), values[i]);
        }
    }

    protected override void OnInitialize()
    {
    }
}
