using Core;
using Engine.Objects;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The monster squads near the camera in the two closer view layers, in pooled pages of 30 objects. A beaten squad
/// keeps its object, and its fall, until it expires; a squad the server deleted goes at once.
/// </summary>
public sealed class MonsterSquadSpawner(SceneObject parent, IReporter? reporter) : SiteSpawner<MonsterSquad, MonsterSquadBehaviour>(parent, 30, reporter)
{
    public override ViewLayerType ViewableLayer => ViewLayerType.Layer2;

    protected override ListView<MonsterSquad> Source => GameManager.Required.Managers.MonsterSquadManager.All;

    protected override MonsterSquad? LastSelected => KingdomObjectSelectionHelper.LastSelectedMonsterSquad;

    protected override MonsterSquad? LastFocused => KingdomObjectSelectionHelper.LastFocusedMonsterSquad;

    protected override Hex TileOf(MonsterSquad model) => model.Hex;

    protected override bool IsAlive(MonsterSquad model) => !model.Record.Deleted && !model.Expired;

    protected override void Select(MonsterSquad model) => model.Select();

    protected override void Focus(MonsterSquad model) => model.Focus();
}
