/*
 * Gathers the nine root behaviours of the kingdom map so that they can be shown and hidden
 * together. The base class's LoadAsync loads the engine scene and then runs BuildAsync, which
 * fills the fields; RootObjects reads them, and SetActiveObjects switches whatever it yields. The
 * camera comes from the field rather than from this engine scene.
 */
using System.Collections;
using Engine.Objects;
using Engine.World;

namespace Varnis.Client;

/// <summary>The kingdom map's objects (squads, sites, ramparts, tiles, decorations, battles): shown with the field, hidden in the city.</summary>
public class WorldSubScene : SubScene
{
    /// <summary>
    /// The root fields are null until BuildAsync runs and are not cleared afterwards, so a reader
    /// must allow for a destroyed root too, as RootObjects does.
    /// </summary>
    private HeroSquadsRootBehaviour? _heroSquadsRoot;
    private KingdomEntitySpawner? _kingdomEntitySpawner;
    private RampartsRootBehaviour? _rampartsRoot;
    private RampartTowersRootBehaviour? _rampartTowersRoot;
    private BossMonsterAsRootBehaviour? _bossesRoot;
    private BossMonsterAMinionsRootBehaviour? _minionsRoot;
    private TilesRootBehaviour? _tilesRoot;
    private DecoratorsRootBehaviour? _decoratorsRootBehaviour;
    private BattleRootBehaviour? _battleRootBehaviour;

    public override string FileName => "scene/world";

    public override Camera? MainCamera => FieldCameraBehaviour.MainCamera;

    /// <summary>The roots' objects in a fixed order; an absent root gives nothing.</summary>
    public IEnumerable<SceneObject> RootObjects =>
        new Behaviour?[] { _heroSquadsRoot, _kingdomEntitySpawner, _rampartsRoot, _rampartTowersRoot, _bossesRoot, _minionsRoot, _tilesRoot, _decoratorsRootBehaviour, _battleRootBehaviour }
            .Where(root => root is { IsDestroyed: false })
            .Select(root => root!.SceneObject);

    /// <summary>
    /// Runs after the engine scene has loaded, so a root already placed there is found and renamed,
    /// and only a missing one is made.
    /// </summary>
    public override IEnumerator BuildAsync()
    {
        _heroSquadsRoot = FindOrAddBehaviour<HeroSquadsRootBehaviour>("hero_squads_root");
        _kingdomEntitySpawner = FindOrAddBehaviour<KingdomEntitySpawner>("kingdom_entity_spawner");
        _rampartsRoot = FindOrAddBehaviour<RampartsRootBehaviour>("ramparts_root");
        _rampartTowersRoot = FindOrAddBehaviour<RampartTowersRootBehaviour>("rampart_towers_root");
        _bossesRoot = FindOrAddBehaviour<BossMonsterAsRootBehaviour>("boss_monsters_root");
        _minionsRoot = FindOrAddBehaviour<BossMonsterAMinionsRootBehaviour>("boss_monster_minions_root");
        _tilesRoot = FindOrAddBehaviour<TilesRootBehaviour>("tiles_root");
        _decoratorsRootBehaviour = FindOrAddBehaviour<DecoratorsRootBehaviour>("decorators_root");
        _battleRootBehaviour = FindOrAddBehaviour<BattleRootBehaviour>("battles_root");
        var resources = KingdomResources.Instance;
        DecorationMap.Initialize(resources.NoiseMap);
        TerrainMap.Initialize(resources.TerrainMap);
        yield break;
    }

    public override void Enter()
    {
        // The base step goes first so that this engine scene, if loaded, is already the active one
        // when the HUD opens.
        base.Enter();
        UiSystem.Required.OpenDefaultHud();
    }

    /// <summary>
    /// Does nothing before the build. A new root field must also be listed in RootObjects to be
    /// switched here.
    /// </summary>
    public void SetActiveObjects(bool active)
    {
        foreach (var root in RootObjects)
        {
            root.SetActive(active);
        }
    }
}
