using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One level of a research skill's level table: the level, its power and the value of each effect at it; marked at the skill's level.</summary>
public abstract class ResearchSkillInformationEntry : SubUiBehaviour
{
    private int _level;

    /// <summary>The value columns of the row.</summary>
    public abstract int ValueColumns { get; }

    public int Level
    {
        get => _level;
        set
        {
            _level = value;
            SetLabelText("sys_level_txt", value.ToString(CultureInfo.InvariantCulture));
        }
    }

    public int Power
    {
        set => SetLabelText("sys_power_txt", "+" + value.ToString("N0", CultureInfo.CurrentCulture));
    }

    public bool Select
    {
        set => SetActive("sys_select_img", value);
    }

    public bool Selected { get; private set; }

    /// <summary>Writes the value of column 1 to 3, when the row has that column.</summary>
    public void SetValue(int column, string text)
    {
        if (column >= 1 && column <= ValueColumns)
        {
            SetLabelText(ValueName(column), text);
        }
    }

    public void SetActiveValue(int column, bool state)
    {
        if (column >= 1 && column <= ValueColumns)
        {
            SetActive(ValueName(column), state);
        }
    }

    /// <summary>Marks the row, remembering the mark.</summary>
    public void Mark(bool selected)
    {
        Selected = selected;
        Select = selected;
    }

    public static string ValueName(int column) => "sys_value_" + column.ToString(CultureInfo.InvariantCulture) + "_txt";
}
