namespace Varnis.Client.UI;

/// <summary>The move paid with one relocation item: how many the player holds, in the lacking colour below one.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class CastleLocationConfirmPopup : CastleLocationPopup
{
    public const string CountText = "sys_item_count_txt";

    protected override bool Affordable() => true;

    protected override void DrawCost()
    {
        var quantity = (Migration?.Item ?? CastleMigration.Item)?.Quantity ?? 0;
        SetLabelPlainText(CountText, UiHelper.ConvertQuantityToString(quantity, 6));
        SetLabelColor(CountText, quantity < 1 ? UiLook.Danger : UiLook.Text);
    }
}
