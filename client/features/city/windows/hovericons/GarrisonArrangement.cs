namespace Varnis.Client.UI.HoverIcons;

/// <summary>Over the city wall while the castle's defence holds two heroes or fewer: more can be placed.</summary>
[UiLayer(UiLayers.Object)]
[UiPrefabName(HoverIconTemplates.IconPath)]
public sealed class GarrisonArrangement : HoverIcon
{
    protected override void Require(UiBehaviourParameterCenter conditions, ObjectListener listener)
    {
        conditions.GarrisonArrangementRequired = true;
        listener.DivisionListening = true;
    }

    protected override void Redraw() => SetImage(TypeImage, HoverIconPathData.WallIcon);

    protected override bool Pressed()
    {
        GarrisonManagement.OpenFor(ParameterCenter.MyCastle);
        return false;
    }
}
