namespace Varnis.Client.UI;

/// <summary>One common reward of a stronghold: its icon, name and quantity, without the slot's lock and value marks.</summary>
public sealed class StrongholdRallyCommonRewardEntry : SubUiBehaviour
{
    public const string BlockImage = "sys_block_image";
    public const string ValueTextBackground = "sys_value_text_bg";
    public const string QuantityText = "sys_quantity_text";
    public const string IconImage = "sys_icon_image";
    public const string NameText = "sys_name_txt";

    public void Initialize(string icon, string name, long quantity)
    {
        SetLabelQuantity(QuantityText, quantity);
        SetImage(IconImage, icon);
        SetLabelLocalString(NameText, name);
    }

    protected override void OnInitialize()
    {
        SetActive(BlockImage, false);
        SetActive(ValueTextBackground, false);
    }
}
