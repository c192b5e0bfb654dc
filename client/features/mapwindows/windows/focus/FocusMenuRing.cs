using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// The ring of buttons every map focus menu stands on: six slots, of which a menu shows the first few, each with a
/// clickable part and a name; the three button areas; and the labels of the object's name, tile and figures.
/// </summary>
public static class FocusMenuRing
{
    public const int SlotCount = 6;
    public const int LabelledSlotCount = 5;
    public const string ObjectNameText = "sys_object_name_txt";
    public const string PositionText = "sys_position_info_txt";
    public const string ObjectInfoText = "sys_object_info_txt";

    public static string Slot(int number) => "sys_button_" + number.ToString(CultureInfo.InvariantCulture);

    public static string Clickable(int number) => "sys_focus_popup_btn_" + number.ToString(CultureInfo.InvariantCulture);

    public static string Name(int number) => "sys_name_text_" + number.ToString(CultureInfo.InvariantCulture);

    public static string Area(int number) => "sys_area" + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Shows the first <paramref name="used"/> slots and hides the rest; the second area shows, the third does not.</summary>
    public static void AdvancePreparation(UiBehaviour menu, int used)
    {
        ArgumentNullException.ThrowIfNull(menu);
        for (var number = 1; number <= SlotCount; number++)
        {
            menu.SetActive(Slot(number), number <= used);
        }

        menu.SetActive(Area(2), true);
        menu.SetActive(Area(3), false);
    }

    /// <summary>Names slot <paramref name="number"/> and binds its click; a closing binding shuts the menu after the handler.</summary>
    public static void Bind(UiBehaviour menu, int number, string labelKey, Action handler, bool closing)
    {
        ArgumentNullException.ThrowIfNull(menu);
        menu.SetLabelLocalString(Name(number), labelKey);
        if (closing)
        {
            menu.AddClosingButtonClickHandler(Clickable(number), handler);
        }
        else
        {
            menu.AddButtonClickHandler(Clickable(number), handler);
        }
    }
}
