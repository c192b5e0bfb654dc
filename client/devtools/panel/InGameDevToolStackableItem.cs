using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>A row of the panel's item list: the item's icon and name, and the button that grants it.</summary>
public sealed class InGameDevToolStackableItem : SubUiBehaviour
{
    public const string IconImage = "sys_icon_image";
    public const string ItemText = "sys_item_txt";
    public const string GainButton = "sys_gain_btn";

    private StackableData? _data;

    /// <summary>Called by the gain button with the row's item.</summary>
    public Action<StackableData>? OnClickGain { get; set; }

    public StackableData? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (value is null)
            {
                return;
            }

            SetImage(IconImage, value.IconPath ?? string.Empty);
            SetStackableName(ItemText, LocaleStringSystem.Text(value.DisplayName ?? string.Empty), value);
        }
    }

    protected override void OnInitialize() => AddButtonClickHandler(GainButton, () =>
    {
        if (_data is { } item)
        {
            OnClickGain?.Invoke(item);
        }
    });
}
