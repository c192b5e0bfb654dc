using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.World;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The kingdom map sub-scene: the roots of squads, sites, ramparts, tiles, decorations and battles.</summary>
[SceneLayout("world")]
public static class WorldSceneLayout
{
    /// <summary>The kingdom map's ground: a world map object, so it is hidden in the city like the tiles it lies under.</summary>
    public const string MapGround = "map_ground";

    // The city's ground stays shown behind the map; the map's ground lies a little lower so the two never share a depth.
    private const float MapGroundDepth = -0.05f;

    // The map's 1000 tiles a side, one tile step apart, turned like the tiles' own axes.
    private static readonly Vector3 MapGroundSize = new(Hex.MaxX * Hex.Size, 0f, Hex.MaxY * Hex.Size);
    private static readonly Quaternion MapGroundTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);

    // The picture's first pixel is tile (1, 1): the ground's middle lies half a tile past the centre tile along both axes.
    private static readonly Vector3 MapGroundCentre = Vector3.Transform(new Vector3(Hex.Size / 2f, MapGroundDepth, Hex.Size / 2f), MapGroundTurn);

    public static void Lay(SceneBuilder scene) => scene
        .Object("hero_squads_root", o => o.With<HeroSquadsRootBehaviour>())
        .Object("combat_squads_root", o => o.With<CombatSquadsRootBehaviour>())
        .Object("kingdom_entity_spawner", o => o.With<KingdomEntitySpawner>().With<KingdomMapFill>())
        .Object("kingdom_object_picker", o => o.With<KingdomObjectPickerBehaviour>().With<KingdomObjectFocuserBehaviour>().With<WorldObjectSearchBehaviour>())
        .Object("ramparts_root", o => o.With<RampartsRootBehaviour>())
        .Object("rampart_towers_root", o => o.With<RampartTowersRootBehaviour>())
        .Object("boss_monsters_root", o => o.With<BossMonsterAsRootBehaviour>())
        .Object("alliance_buildings_root", o => o.With<AllianceBuildingsRootBehaviour>())
        .Object("alliance_events_root", o => o.With<AllianceEventsRootBehaviour>())
        .Object("boss_monster_minions_root", o => o.With<BossMonsterAMinionsRootBehaviour>())
        .Object("tiles_root", o => o.With<TilesRootBehaviour>()
            .Child(MapGround, c => c.At(MapGroundCentre).Rotated(MapGroundTurn)
                .With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Plane, "models/map/ground", MapGroundSize, new Color(0.35f, 0.45f, 0.25f)))
                .With<BoxCollider>(b => b.Size = MapGroundSize)
                .With<MapGroundBehaviour>()))
        .Object("decorators_root", o => o.With<DecoratorsRootBehaviour>())
        .Object("battles_root", o => o.With<BattleRootBehaviour>());
}
