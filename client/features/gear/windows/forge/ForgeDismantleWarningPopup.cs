namespace Varnis.Client.UI;

/// <summary>
/// The forge's last question before it dismantles the shown piece, listing the payback. Its dismantling button is
/// "sys_cancel_btn" and "sys_ok_btn" only closes; the forge sends the request and tells of the success.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class ForgeDismantleWarningPopup : PlayingFieldUiBehaviour
{
    public const string MaterialList = "sys_material_list";
    public const string OkButton = "sys_ok_btn";
    public const string CancelButton = "sys_cancel_btn";

    public IReadOnlyList<LordGearLackedMaterial> Rows => List.GetAllEntries<LordGearLackedMaterial>(MaterialList);

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        AddButtonClickHandler(OkButton, Close);
        AddButtonClickHandler(CancelButton, Dismantle);
        OnUpdate += Redraw;
    }

    private void Dismantle()
    {
        if (UiParameterContainer.ForgeLordGear is { IsHave: true } gear)
        {
            UiParameterContainer.ForgeGearTap = Forge.GearTap.Common;
            Forge.Current?.Dismantle(gear);
        }

        Close();
    }

    private void Redraw()
    {
        List.Clear<LordGearLackedMaterial>(MaterialList);
        if (UiParameterContainer.ForgeLordGear is not { IsHave: true } gear)
        {
            return;
        }

        var rows = DataManager.Required.DataCaches;
        // An item's row frames it by its rarity; a gem's has no item row and is framed as common.
        var lines = gear.DismantleCenter.PaybackStackables.Select(p =>
            {
                var item = rows?.Stackable.Find(p.Key);
                return (item?.IconPath, (long)p.Value, item);
            })
            .Concat(gear.DismantleCenter.PaybackGems.Select(p => (rows?.Gem.Find(p.Key)?.IconPath, (long)p.Value, (Data.StackableData?)null)));
        foreach (var (icon, quantity, item) in lines)
        {
            if (List.Add<LordGearLackedMaterial>(MaterialList, row =>
            {
                row.IconPath = icon;
                row.Quantity = quantity;
                row.StackableData = item;
            }) is { } row)
            {
                row.SceneObject.SetActive(true);
                row.Open();
            }
        }
    }
}
