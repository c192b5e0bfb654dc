/*
 * Writes one scouted option and its value as a single text, at once when SetData is called.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>One scouted bonus: its name and value.</summary>
public sealed class ArticleScoutOptionEntry : SubUiBehaviour
{
    public const string NameText = "sys_option_name_txt";

    public void SetData(OptionType optionType, float value) => SetLabelText(NameText, UiHelper.GetOptionTypeFullText(optionType, value));

    protected override void OnInitialize()
    {
    }
}
