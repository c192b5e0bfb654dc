using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>What an exchange gave: the item, or else the point, that the chosen target named.</summary>
[UiLayer(UiLayers.Top)]
[UiPrefabName("item_exchange_result_message")]
public sealed class ItemExchangeResultMessage : ItemResultMessage
{
    public const string ItemImage = "sys_exchange_item_image";
    public const string CountText = "sys_exchange_count_text";
    public const string GainKey = "$str_ui_toast_gain_item";

    protected override string ImageName => ItemImage;

    protected override string CountName => CountText;

    /// <summary>Leaves the item, or else the point, an exchange gave and how many in the result slots, and shows them.</summary>
    public static void Show(Stackable? item, Point? point, int count)
    {
        UiParameterContainer.RecievedItem = item;
        UiParameterContainer.RecievedPoint = point;
        UiParameterContainer.RecievedCount = count;
        UiSystem.Required.Open<ItemExchangeResultMessage>();
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        OnActivated += () =>
        {
            StartFadeOut();
            return true;
        };
    }

    protected override (string Text, string? Icon) Content()
    {
        var item = UiParameterContainer.RecievedItem;
        var point = UiParameterContainer.RecievedPoint?.Data;
        var name = item?.Title ?? LocaleStringSystem.Text(point?.DisplayName ?? string.Empty);
        return (string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(GainKey), name), item?.Data?.IconPath ?? point?.IconPath);
    }
}
