using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One option line of a gem: the option's name and its value, and a difference beside it when one is given.</summary>
public sealed class GemOptionEntry : SubUiBehaviour
{
    public const string NameText = "sys_option_name_text";
    public const string CountText = "sys_option_count_text";
    public const string AfterOption = "sys_after_option";
    public const string AfterCountText = "sys_option_after_count_text";

    public OptionType OptionType { get; set; }

    public float OptionValue { get; set; }

    public float OptionAfterValue { get; set; }

    /// <summary>Draws a window's option list afresh: one line per option, with the value it is compared with (0 for none).</summary>
    public static void Refill(UiBehaviour window, string listName, IEnumerable<(OptionType Type, float Value, float After)> options) =>
        RowRefill.Refill<GemOptionEntry, (OptionType Type, float Value, float After)>(window, listName, options, static (row, option) =>
        {
            row.OptionType = option.Type;
            row.OptionValue = option.Value;
            row.OptionAfterValue = option.After;
        });

    protected override void OnInitialize() => OnActivated += () =>
    {
        SetLabelText(NameText, UiHelper.GetOptionTypeNameString(OptionType));
        SetLabelText(CountText, UiHelper.GetOptionTypeValueString(OptionType, OptionValue));
        SetActive(AfterOption, OptionAfterValue != 0f);
        if (OptionAfterValue != 0f)
        {
            SetLabelText(AfterCountText, UiHelper.GetOptionTypeGapString(OptionType, OptionAfterValue));
        }

        return true;
    };
}
