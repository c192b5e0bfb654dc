using System.Collections;
using Engine.Scheduling;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>
/// The castle's hall: no hover icons of its own (its level-up icons come from the building object); its menus stand
/// at its middle, and its own level-up's end queues the castle's level-up notice a second later.
/// </summary>
public sealed class HallBehaviour : BuildingKindBehaviour
{
    public const float NoticeDelaySeconds = 1f;

    public override Building? DemandedBuilding => Buildings?.Hall;

    public override bool MayBe(BuildingLevelType kind) => kind == BuildingLevelType.Hall;

    protected override void Hook(BuildingBehaviour owner) => owner.OnBuildingLevelUpEnd += (_, mine) =>
    {
        if (mine)
        {
            StartRoutine(NoticeLater());
        }
    };

    protected override void Open(Building building) => BuildingMenus.Open(building, "HallMenu", Middle);

    private static IEnumerator NoticeLater()
    {
        yield return new WaitForSeconds(NoticeDelaySeconds);
        CastleLevelUpNotify.Announce();
    }
}
