using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>One speed-up item of the speed-up window: its picture, name, what it takes off and how many are held; its button uses one.</summary>
public sealed class AccelerationItemEntry : SubUiBehaviour
{
    public const string UseButton = "sys_use_btn";

    public Stackable? Stackable { get; private set; }

    public void Initialize(Stackable stackable)
    {
        ArgumentNullException.ThrowIfNull(stackable);
        Stackable = stackable;
        SetImage("sys_item_img", stackable.Data?.IconPath);
        SetLabelText("sys_item_name_txt", stackable.Title);
        SetLabelText("sys_item_value_txt", stackable.ValueText);
        SetLabelText("sys_item_quantity_txt", stackable.Quantity.ToString("N0", CultureInfo.CurrentCulture));
    }
}
