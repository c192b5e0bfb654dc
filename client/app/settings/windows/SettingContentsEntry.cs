/*
 * Shows one to three numbered choices under a title. The owner sets the names and the count before
 * opening the row; activation then writes the texts, hides the unused choices and matches each
 * label pair to its toggle, and later clicks keep the pairs matched. Choice numbers start at 1 and
 * form the control names, so choice 2 has the toggle "sys_toggle2" and the entry
 * "setting_toggle_entry2".
 */
using System.Globalization;
using Engine.UI.Controls;

namespace Varnis.Client.UI;

/// <summary>A settings row with up to three exclusive choices.</summary>
public sealed class SettingContentsEntry : SettingRow
{
    public const string TitleText = "sys_title_text";
    public const string ToggleListName = "sys_toggle_list";
    public const int MaxChoices = 3;

    /// <summary>The locale key of the row's title.</summary>
    public string DisplayName { get; set; } = string.Empty;

    public string? Toggle1Name { get; set; }

    public string? Toggle2Name { get; set; }

    public string? Toggle3Name { get; set; }

    /// <summary>How many choices show, 1 to 3.</summary>
    public int ToggleCount { get; set; } = 1;

    public Toggle? Toggle1 => Find<Toggle>(ToggleName(1));

    public Toggle? Toggle2 => Find<Toggle>(ToggleName(2));

    public Toggle? Toggle3 => Find<Toggle>(ToggleName(3));

    public ToggleGroup? ToggleGroup => Find<ToggleGroup>(ToggleListName);

    public static string ToggleName(int choice) => "sys_toggle" + choice.ToString(CultureInfo.InvariantCulture);

    public static string EntryName(int choice) => string.Format(CultureInfo.InvariantCulture, "setting_toggle_entry{0}", choice);

    public static string ActiveText(int choice) => "sys_name_text_active" + choice.ToString(CultureInfo.InvariantCulture);

    public static string InactiveText(int choice) => "sys_name_text_inactive" + choice.ToString(CultureInfo.InvariantCulture);

    protected override void OnInitialize()
    {
        for (var choice = 1; choice <= MaxChoices; choice++)
        {
            // A copy for each pass: the lambdas would otherwise share the loop variable, which is
            // 4 by the time a click comes.
            var shown = choice;
            AddToggleClickHandler(ToggleName(shown), string.Empty, isOn => ShowState(ActiveText(shown), InactiveText(shown), isOn));
        }

        OnActivated += () =>
        {
            SetLabelText(TitleText, Localized(DisplayName));
            string?[] names = [Toggle1Name, Toggle2Name, Toggle3Name];
            for (var choice = 1; choice <= MaxChoices; choice++)
            {
                // With a count of 2, choices 1 and 2 show and 3 is hidden.
                SetActive(EntryName(choice), ToggleCount >= choice);
                // A name left null keeps the text its labels already have.
                if (names[choice - 1] is { } name)
                {
                    SetChoiceName(ActiveText(choice), InactiveText(choice), Localized(name));
                }

                // Read from the toggle itself, since one set without notifying has not run the
                // click handler; a toggle not found counts as off.
                ShowState(ActiveText(choice), InactiveText(choice), Find<Toggle>(ToggleName(choice)) is { IsOn: true });
            }

            return true;
        };
    }
}
