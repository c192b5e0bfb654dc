/*
 * Draws one option line, rewriting its labels on each update from the type and values its creator
 * assigned.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One option line of a gem: its name and value, and a compared value when one is given.</summary>
public sealed class GemOptionEntry : SubUiBehaviour
{
    public const string NameText = "sys_option_name_text";
    public const string CountText = "sys_option_count_text";
    public const string After = "sys_after_option";
    public const string AfterCountText = "sys_option_after_count_text";

    public OptionType OptionType { get; set; }

    public float OptionValue { get; set; }

    /// <summary>
    /// Zero means no comparison; a negative value still shows the compared part.
    /// </summary>
    public float OptionAfterValue { get; set; }

    /// <summary>
    /// Walks the option table on each read; null when there is no data manager yet or no row has
    /// this type.
    /// </summary>
    public OptionEnumData? OptionData => DataManager.Instance?.DataCaches.Option.Values.FirstOrDefault(row => row.Type == OptionType);

    protected override void OnInitialize() => OnUpdate += () =>
    {
        SetLabelText(NameText, UiHelper.GetOptionTypeNameString(OptionType));
        SetLabelText(CountText, UiHelper.GetOptionTypeValueString(OptionType, OptionValue));
        SetActive(After, OptionAfterValue != 0f);
        // The gap text is written only while its area is shown, so a hidden one keeps its old
        // text.
        if (OptionAfterValue != 0f)
        {
            SetLabelText(AfterCountText, UiHelper.GetOptionTypeGapString(OptionType, OptionAfterValue));
        }
    };
}
