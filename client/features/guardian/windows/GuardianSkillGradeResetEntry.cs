namespace Varnis.Client.UI;

/// <summary>One item a grade reset gives back: its icon and amount.</summary>
public sealed class GuardianSkillGradeResetEntry : SubUiBehaviour
{
    public const string MaterialImage = "sys_material_img";
    public const string QuantityText = "sys_quantity_txt";

    public void Set(Stackable? item, long amount)
    {
        SetImage(MaterialImage, item?.Data?.IconPath);
        SetLabelQuantity(QuantityText, amount);
    }

    protected override void OnInitialize()
    {
    }
}
