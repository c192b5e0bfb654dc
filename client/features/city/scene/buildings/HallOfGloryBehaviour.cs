using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>The hall of glory: no icons, and its records are not shown yet.</summary>
public sealed class HallOfGloryBehaviour : BuildingKindBehaviour
{
    public override Building? DemandedBuilding => Buildings?.HallOfGlory;

    public override bool MayBe(BuildingLevelType kind) => kind == BuildingLevelType.HallOfGlory;

    protected override void Hook(BuildingBehaviour owner)
    {
    }

    // Scene code also runs in hosts that start only part of the game (the scene, march and battle tests start the
    // basics or nothing): without the window registry, what needs it is skipped.
    protected override void Open(Building building) => UiSystem.Instance?.ShowContentNotReadyMessage();
}
