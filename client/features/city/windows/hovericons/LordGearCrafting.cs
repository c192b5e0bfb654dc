/*
 * Chooses its picture on each redraw from what the lord's gear allows, and opens the forge when
 * pressed. It listens to four kinds of records, and a change in any of them redraws it.
 */
namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over the forge while no finished gear waits and some gear can be crafted or put on.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.IconPath)]
public sealed class LordGearCrafting : HoverIcon
{
    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.LordGearCraftRequired = true;
        listener.BlacksmithListening = true;
        listener.PointListening = true;
        listener.LordGearListening = true;
        listener.StackableListening = true;
    }

    protected override void Redraw()
    {
        if (ParameterCenter.MyUser?.LordGearCenter is not { } gears)
        {
            return;
        }

        // Crafting wins when gear can be both crafted and put on. When neither holds, the picture
        // set before stays.
        if (gears.Craftable)
        {
            SetImage(TypeImage, HoverIconPathData.CraftIcon);
        }
        else if (gears.Equippable)
        {
            SetImage(TypeImage, HoverIconPathData.EquipIcon);
        }
    }

    protected override bool Pressed()
    {
        UiSystem.Required.Open<Forge>();
        return false;
    }
}
