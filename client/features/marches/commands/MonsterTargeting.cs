using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>Glides the map camera to a monster squad and selects it, unless it was beaten or left meanwhile.</summary>
/// <remarks>Argument 0: the monster squad.</remarks>
public sealed class MonsterTargeting : MapTargetGlide<MonsterSquad>
{
    protected override MonsterSquad? Target => Arguments is [MonsterSquad squad, ..] ? squad : null;

    protected override Hex TileOf(MonsterSquad target) => target.Hex;

    protected override Action OnDeselected(MonsterSquad target, Action handler)
    {
        void Heard(MonsterSquad squad) => handler();
        target.OnDeselected += Heard;
        return () => target.OnDeselected -= Heard;
    }

    protected override bool Selectable(MonsterSquad target) =>
        GameManager.Required.Managers.MonsterSquadManager.FindByInstanceId(target.Record.InstanceId) is not null && target.Alive;

    protected override void Select(MonsterSquad target) => KingdomObjectSelectionHelper.Select(target);

    protected override void Deselect(MonsterSquad target) => KingdomObjectSelectionHelper.Deselect(target);
}
