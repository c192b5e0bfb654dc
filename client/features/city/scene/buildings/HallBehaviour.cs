using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>
/// The castle's hall: it has no hover icons of its own (its level-up icons come from the building object); a second
/// after its own level-up ends, the castle level-up notice is announced.
/// </summary>
public sealed class HallBehaviour : BuildingKindBehaviour
{
    private const string AnnounceMethod = nameof(AnnounceLevelUp);
    private const float AnnounceDelay = 1f;

    public override Building? DemandedBuilding => Buildings?.Hall;

    public override bool MayBe(BuildingLevelType kind) => kind == BuildingLevelType.Hall;

    protected override void Hook(BuildingBehaviour owner) => owner.OnBuildingLevelUpEnd += (_, mine) =>
    {
        if (mine)
        {
            Invoke(AnnounceMethod, AnnounceDelay);
        }
    };

    private void AnnounceLevelUp() => UI.CastleLevelUpNotify.Announce();
}
