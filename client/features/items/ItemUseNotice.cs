using System.Globalization;

namespace Varnis.Client;

/// <summary>The short notice that an item was used, shown as soon as its request goes out.</summary>
public static class ItemUseNotice
{
    public const string Key = "$str_ui_msg_toast_item_use";

    // The model also runs in hosts without the window and scene layers (the model tests, and the test client, which
    // starts to the network): without the window registry, what it would show or change there is skipped.
    public static void Show(string title, long quantity) =>
        UiSystem.Instance?.ShowMessage(string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(Key), title, quantity));
}
