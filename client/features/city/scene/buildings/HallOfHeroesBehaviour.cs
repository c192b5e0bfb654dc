using Varnis.Client.UI.HoverIcons;
using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>The hall of heroes: the full chapter reward's text, else the gacha icon while a draw can be made.</summary>
public sealed class HallOfHeroesBehaviour : BuildingKindBehaviour
{
    public override Building? DemandedBuilding => Buildings?.HallOfHeroes;

    public override bool MayBe(BuildingLevelType kind) => kind == BuildingLevelType.HallOfHeroes;

    protected override void Hook(BuildingBehaviour owner)
    {
        owner.OnActionEnd += _ => OpenIdle();
        owner.OnActionFinish += _ => Refresh();
        owner.OnUpdate += _ => Refresh();
    }

    private void Refresh()
    {
        OpenDone();
        OpenIdle();
    }

    private void OpenIdle() => Offer<HallOfHeroesRewardFull>();

    private void OpenDone() => Offer<GachaAvailable>();

    protected override void Open(Building building) => OpenMenus(building, "HallOfHeroesMenu");
}
