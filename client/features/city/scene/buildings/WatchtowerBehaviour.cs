/*
 * Supplies the watchtower's building, level type and menu name to the shared building base.
 */
using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>The watchtower: no icons; a tap opens its menus.</summary>
public sealed class WatchtowerBehaviour : BuildingKindBehaviour
{
    public override Building? DemandedBuilding => Buildings?.Watchtower;

    /// <summary>
    /// The enum member is spelled WatchTower, unlike the Watchtower property above.
    /// </summary>
    public override bool MayBe(BuildingLevelType kind) => kind == BuildingLevelType.WatchTower;

    protected override void Hook(BuildingBehaviour owner)
    {
    }

    protected override void Open(Building building) => OpenMenus(building, "WatchtowerMenu");
}
