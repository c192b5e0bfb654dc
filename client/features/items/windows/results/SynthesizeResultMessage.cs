using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>What a synthesis made: the result item and the number of syntheses.</summary>
[UiLayer(UiLayers.Top)]
[UiPrefabName("synthesize_result_message")]
public sealed class SynthesizeResultMessage : ItemResultMessage
{
    public const string ItemImage = "sys_synthesize_item_image";
    public const string CountText = "sys_synthesize_count_text";
    public const string CompleteKey = "$str_ui_msg_toast_synthesize_item_complete";

    protected override string ImageName => ItemImage;

    protected override string CountName => CountText;

    /// <summary>Leaves the made item and the number of syntheses in the result slots and shows them.</summary>
    public static void Show(Stackable made, int quantity)
    {
        ArgumentNullException.ThrowIfNull(made);
        UiParameterContainer.RecievedItem = made;
        UiParameterContainer.RecievedCount = quantity;
        UiSystem.Required.Open<SynthesizeResultMessage>();
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        OnUpdate += StartFadeOut;
    }

    protected override (string Text, string? Icon) Content()
    {
        var item = UiParameterContainer.RecievedItem;
        return (string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(CompleteKey), item?.Title ?? string.Empty), item?.Data?.IconPath);
    }
}
