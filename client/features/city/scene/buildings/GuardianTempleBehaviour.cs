using Varnis.Client.UI.HoverIcons;
using Varnis.Data;

namespace Varnis.Client.Buildings;

/// <summary>The guardian temple: the level-up icon while the guardian's next level can be paid for.</summary>
public sealed class GuardianTempleBehaviour : BuildingKindBehaviour
{
    public override Building? DemandedBuilding => Buildings?.GuardianTemple;

    public override bool MayBe(BuildingLevelType kind) => kind == BuildingLevelType.GuardianTemple;

    protected override void Hook(BuildingBehaviour owner) => owner.OnActionFinish += _ => OpenDone();

    // Any sub-scene change and any merge of guardian records may change the guardian or its level.
    protected override void OnEnable()
    {
        Listen(GameStateHelper.SubSceneChangedEvent, _ => OpenDone());
        if (GameManager.Required.Managers.GuardianManager is { } guardians)
        {
            Listen<Action<IReadOnlyList<Guardian>>>(h => guardians.OnUpsert += h, h => guardians.OnUpsert -= h, _ => OpenDone());
        }
    }

    private void OpenDone() => Offer<GuardianLevelUpAvailable>();

    // The temple's menu is the guardian's own sub-scene.
    protected override void Open(Building building) => SceneSystem.Required.Current?.Active<GuardianSubScene>();
}
