using Varnis.Client.UI.HoverIcons;
using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>
/// One of the four barracks, by <see cref="BarracksType"/>: the training-possible text while idle, the progress bar
/// while training, the trained troop when done.
/// </summary>
public sealed class BarracksBehaviour : WorkingBuildingKindBehaviour
{
    private BarracksType _barracksType = BarracksType.Archer;

    /// <summary>Which barracks the object is; the scene template sets it.</summary>
    public BarracksType BarracksType { get => _barracksType; set => _barracksType = value; }

    public override Building? DemandedBuilding => _barracksType switch
    {
        BarracksType.Cavalry => Buildings?.RiderBarracks,
        BarracksType.Infantry => Buildings?.FootmanBarracks,
        BarracksType.Archer => Buildings?.RangerBarracks,
        BarracksType.Artillery => Buildings?.SiegeWeaponBarracks,
        _ => null,
    };

    // Each barracks object is one kind, so that its model is named after its own row before the buildings are known.
    public override bool MayBe(BuildingLevelType kind) => kind == _barracksType switch
    {
        BarracksType.Cavalry => BuildingLevelType.CavalryBarracks,
        BarracksType.Infantry => BuildingLevelType.InfantryBarracks,
        BarracksType.Archer => BuildingLevelType.ArcherBarracks,
        BarracksType.Artillery => BuildingLevelType.ArtilleryBarracks,
        _ => BuildingLevelType.None,
    };

    protected override void OpenIdle() => Offer<BarracksIdle>();

    protected override void OpenWorking() => ShowProgress<UI.BuildingProgressBars.BarracksWork>();

    protected override void OpenDone() => Offer<BarracksDone>();

    protected override void Open(Building building)
    {
        Press<BarracksDone>();
        OpenMenus(building, _barracksType + "Menu");
    }
}
