using Varnis.Client.UI.HoverIcons;
using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>The bank: the deposit-possible text while the vault is empty, the gold when a salary or deposit can be received.</summary>
public sealed class BankBehaviour : BuildingKindBehaviour
{
    public override Building? DemandedBuilding => Buildings?.Bank;

    public override bool MayBe(BuildingLevelType kind) => kind == BuildingLevelType.Bank;

    protected override void Hook(BuildingBehaviour owner)
    {
        owner.OnActionFinish += _ =>
        {
            Offer<BankDone>();
            Offer<BankIdle>();
        };
        owner.OnUpdate += _ => Offer<BankIdle>();
    }

    protected override void Open(Building building) => OpenMenus(building, "BankMenu");
}
