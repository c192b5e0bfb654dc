/*
 * Draws one row of the level table from two values handed to it: the popup that adds the row sets
 * Level and Options and then opens it, and the activation handler copies them into the labels.
 * Both must be set before the row is opened, as changing them later redraws nothing.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One level of a talent's level table: the value of each of the talent's options there.</summary>
public sealed class LordTalentDetailInformationEntry : SubUiBehaviour
{
    public const string LevelText = "sys_level_txt";
    public const string Selected = "sys_select_img";

    public int Level { get; set; }

    public IReadOnlyList<(OptionEnumData Option, float Value)> Options { get; set; } = [];

    public bool Select
    {
        set => SetActive(Selected, value);
    }

    public static string ColumnName(int column) => "sys_column_" + column;

    public static string OptionText(int column) => "sys_option" + column + "_txt";

    protected override void OnInitialize() => OnActivated += () =>
    {
        for (var column = 1; column <= 3; column++)
        {
            // Columns count from 1, Options from 0: two options fill columns 1 and 2 and hide 3.
            SetActive(ColumnName(column), Options.Count >= column);
            if (Options.Count >= column)
            {
                var (option, value) = Options[column - 1];
                SetLabelText(OptionText(column), UiHelper.GetOptionTypeValueString(option.Type, value));
            }
        }

        SetLabelText(LevelText, Level.ToString(CultureInfo.CurrentCulture));
        return true;
    };
}
