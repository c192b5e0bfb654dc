using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>The seven numbered sections of the options template that the game and the push options share.</summary>
public static class SettingsSections
{
    public const int Count = 7;

    public static string Title(int section) => "sys_setting_title" + section.ToString(CultureInfo.InvariantCulture);

    public static string TitleText(int section) => Title(section) + "_txt";

    public static string List(int section) => "sys_setting_list" + section.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows the sections named and hides the others, titles and lists alike.</summary>
    public static void Show(UiBehaviour window, params int[] shown)
    {
        ArgumentNullException.ThrowIfNull(window);
        for (var section = 0; section < Count; section++)
        {
            var visible = shown.Contains(section);
            window.SetActive(Title(section), visible);
            window.SetActive(List(section), visible);
        }
    }

    /// <summary>An on/off row at the end of the section's list, given its title and state, opened; <paramref name="changed"/> hears its switch.</summary>
    public static SettingContentsSwitchEntry? AddSwitch(UiBehaviour window, int section, string title, bool isOn, Action<bool>? changed = null)
    {
        ArgumentNullException.ThrowIfNull(window);
        var row = window.List.Add<SettingContentsSwitchEntry>(List(section), entry =>
        {
            entry.DisplayName = title;
            if (changed is not null)
            {
                entry.OnToggled += (_, _, on) => changed(on);
            }
        });
        if (row is null)
        {
            return null;
        }

        row.SceneObject.SetAsLastSibling();
        if (row.Toggle is { } toggle)
        {
            toggle.SetIsOnWithoutNotify(isOn);
        }

        row.Open();
        return row;
    }
}
