using System.Globalization;

namespace Varnis.Client;

/// <summary>The short notice that an item was used, shown as soon as its request goes out.</summary>
public static class ItemUseNotice
{
    public const string Key = "$str_ui_msg_toast_item_use";

    public static void Show(string title, long quantity) =>
        UiSystem.Required.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(Key), title, quantity));
}
