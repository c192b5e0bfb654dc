using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.Templates;
using Engine.World;
using Varnis.Client.Behaviours;
using Varnis.Client.Buildings;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The city sub-scene: its ground (which also carries the city's record verifier, since it stays shown behind the
/// kingdom map and so hears every sub-scene change), the plaza, the harbour water, one object per building of the
/// city's 23, the resource field slots and the city camera.
/// </summary>
[SceneLayout("lobby")]
public static class LobbySceneLayout
{
    private const float CameraHeight = 20f;
    private const float CameraTilt = 35f;
    private const float CityViewSize = 7.5f;
    private static readonly Vector3 CityViewCenter = new(0f, 0f, 2f);
    private static readonly Color Plot = new(0.55f, 0.45f, 0.3f);
    private static readonly Color LockedPlot = new(0.4f, 0.36f, 0.32f);

    public static void Lay(SceneBuilder scene) => scene
        .Object(LobbySubScene.LobbyMap, o => o.With<ShapeRenderer>(s => SceneShapes.Shape(s, PrimitiveShape.Plane, string.Empty, new Vector3(46f, 1f, 36f), new Color(0.3f, 0.5f, 0.28f)))
            .With<Behaviours.LobbySyncer>().With<LobbyObjectSelectBehaviour>()
            .Child("plaza", p => Flat(p, new Vector3(0f, 0.01f, 3f), new Vector3(14f, 1f, 10f), new Color(0.62f, 0.58f, 0.5f)))
            .Child("road", r => Flat(r, new Vector3(0f, 0.01f, -3.4f), new Vector3(36f, 1f, 1.4f), new Color(0.62f, 0.58f, 0.5f)))
            .Child("harbour", h => Flat(h, new Vector3(0f, 0.02f, -15.5f), new Vector3(46f, 1f, 5f), new Color(0.25f, 0.45f, 0.7f)))
            .Child("slot_group_places", GroupPlaces))
        .Object("lobby_buildings", Buildings)
        .Object("lobby_slots", o => o
            .Child(MovableBuildingSlotBehaviour.NamePrefix + "1001", c => Slot(c, new Vector3(2f, 0f, -10f)))
            .Child(MovableBuildingSlotBehaviour.NamePrefix + "1002", c => Slot(c, new Vector3(5.5f, 0f, -10f)))
            .Child("lobby_locked_groups", g => g.With<MovableBuildingLockedGroupRootBehaviour>())
            .Child("lobby_spoiled_groups", g => g.With<MovableBuildingSpoiledGroupRootBehaviour>()))
        .Object("lobby_camera_rig", CameraRig);

    // Where each closed slot group stands, named after its group type: east of the slots, five to a row. Each place is
    // a fenced-off plot, the model that the player taps to open its group; it shows once a group of the game's data
    // takes it, so that types without a group leave no plot.
    private static void GroupPlaces(ObjectBuilder o)
    {
        foreach (var type in Enum.GetValues<SlotGroupType>().Where(static t => t != SlotGroupType.Open))
        {
            var index = (int)type - 1;
            o.Child(type.ToString().ToLowerInvariant(), c => Flat(c, new Vector3(9f + index % 5 * 3.2f, 0.02f, -8.5f - index / 5 * 2.6f), new Vector3(2.6f, 1f, 2f), LockedPlot).Inactive());
        }
    }

    // North of the plaza the wall and the halls; around it the city's workshops; south of the road the barracks, the
    // trades and the harbour with the trade ship.
    private static void Buildings(ObjectBuilder o) => o
        .Child("city_wall", c => City<CityWallBehaviour>(c, new Vector3(0f, 0f, 13f), PrimitiveShape.Box, "models/city/city_wall", new Vector3(40f, 1.4f, 0.8f), new Color(0.55f, 0.52f, 0.48f), plot: false, topX: 6f))
        .Child("hall", c => City<HallBehaviour>(c, new Vector3(0f, 0f, 5f), PrimitiveShape.Box, "models/city/castle", new Vector3(4.5f, 3.4f, 4f), new Color(0.78f, 0.72f, 0.6f), plot: false))
        .Child("watchtower", c => City<WatchtowerBehaviour>(c, new Vector3(-15f, 0f, 9.5f), PrimitiveShape.Cylinder, "models/city/watchtower", new Vector3(1.6f, 3.2f, 1.6f), new Color(0.48f, 0.48f, 0.54f)))
        .Child("hall_of_war", c => City<HallOfWarBehaviour>(c, new Vector3(-10f, 0f, 8.5f), PrimitiveShape.Box, "models/city/hall_of_war", new Vector3(3f, 2f, 2.6f), new Color(0.62f, 0.28f, 0.28f)))
        .Child("hall_of_alliance", c => City<HallOfAllianceBehaviour>(c, new Vector3(10f, 0f, 8.5f), PrimitiveShape.Box, "models/city/hall_of_alliance", new Vector3(3f, 2f, 2.6f), new Color(0.32f, 0.52f, 0.38f)))
        .Child("hall_of_glory", c => City<HallOfGloryBehaviour>(c, new Vector3(15f, 0f, 9.5f), PrimitiveShape.Cylinder, "models/city/hall_of_glory", new Vector3(2.4f, 2.2f, 2.4f), new Color(0.72f, 0.6f, 0.3f)))
        .Child("academy", c => City<AcademyBehaviour>(c, new Vector3(-10f, 0f, 3.5f), PrimitiveShape.Box, "models/city/academy", new Vector3(3f, 2f, 2.6f), new Color(0.42f, 0.48f, 0.72f)))
        .Child("blacksmith", c => City<BlacksmithBehaviour>(c, new Vector3(-15f, 0f, 3.5f), PrimitiveShape.Box, "models/city/blacksmith", new Vector3(2.6f, 1.8f, 2.4f), new Color(0.35f, 0.35f, 0.38f)))
        .Child("hall_of_heroes", c => City<HallOfHeroesBehaviour>(c, new Vector3(-5f, 0f, -0.5f), PrimitiveShape.Box, "models/city/hall_of_heroes", new Vector3(2.8f, 2f, 2.4f), new Color(0.55f, 0.3f, 0.6f)))
        .Child("guardian_temple", c => City<GuardianTempleBehaviour>(c, new Vector3(5f, 0f, -0.5f), PrimitiveShape.Cylinder, "models/city/guardian_temple", new Vector3(2.4f, 2.4f, 2.4f), new Color(0.35f, 0.55f, 0.6f)))
        .Child("hospital", c => City<HospitalBehaviour>(c, new Vector3(10f, 0f, 3.5f), PrimitiveShape.Box, "models/city/hospital", new Vector3(3f, 2f, 2.6f), new Color(0.85f, 0.85f, 0.82f)))
        .Child("training_ground", c => City<TrainingGroundBehaviour>(c, new Vector3(15f, 0f, 3.5f), PrimitiveShape.Box, "models/city/training_ground", new Vector3(3f, 0.6f, 3f), new Color(0.5f, 0.6f, 0.3f)))
        .Child("footman_barracks", c => City<BarracksBehaviour>(c, new Vector3(-15f, 0f, -6.5f), PrimitiveShape.Box, "models/city/barracks", new Vector3(3f, 1.5f, 2.2f), new Color(0.6f, 0.35f, 0.3f), settings: b => b.BarracksType = BarracksType.Infantry))
        .Child("ranger_barracks", c => City<BarracksBehaviour>(c, new Vector3(-10.5f, 0f, -6.5f), PrimitiveShape.Box, "models/city/barracks", new Vector3(3f, 1.5f, 2.2f), new Color(0.56f, 0.42f, 0.3f), settings: b => b.BarracksType = BarracksType.Archer))
        .Child("rider_barracks", c => City<BarracksBehaviour>(c, new Vector3(-10.5f, 0f, -10.5f), PrimitiveShape.Box, "models/city/barracks", new Vector3(3f, 1.5f, 2.2f), new Color(0.52f, 0.36f, 0.4f), settings: b => b.BarracksType = BarracksType.Cavalry))
        .Child("siege_barracks", c => City<BarracksBehaviour>(c, new Vector3(-15f, 0f, -10.5f), PrimitiveShape.Box, "models/city/barracks", new Vector3(3f, 1.5f, 2.2f), new Color(0.46f, 0.4f, 0.34f), settings: b => b.BarracksType = BarracksType.Artillery))
        .Child("trap_tower", c => City<TrapTowerBehaviour>(c, new Vector3(-5.5f, 0f, -6.5f), PrimitiveShape.Cylinder, "models/city/trap_tower", new Vector3(1.6f, 2.6f, 1.6f), new Color(0.5f, 0.42f, 0.5f)))
        .Child("storehouse", c => City<StorehouseBehaviour>(c, new Vector3(-1.5f, 0f, -6.5f), PrimitiveShape.Cylinder, "models/city/storehouse", new Vector3(2.4f, 1.5f, 2.4f), new Color(0.7f, 0.55f, 0.35f)))
        .Child("bank", c => City<BankBehaviour>(c, new Vector3(2.5f, 0f, -6.5f), PrimitiveShape.Box, "models/city/bank", new Vector3(2.6f, 1.6f, 2f), new Color(0.8f, 0.7f, 0.3f)))
        .Child("pub", c => City<PubBehaviour>(c, new Vector3(7f, 0f, -6.5f), PrimitiveShape.Box, "models/city/pub", new Vector3(2.6f, 1.6f, 2f), new Color(0.62f, 0.4f, 0.2f)))
        .Child("gambling_den", c => City<GamblingDenBehaviour>(c, new Vector3(11.5f, 0f, -6.5f), PrimitiveShape.Box, "models/city/gambling_den", new Vector3(2.6f, 1.6f, 2f), new Color(0.48f, 0.3f, 0.55f)))
        .Child("auction_house", c => City<AuctionHouseBehaviour>(c, new Vector3(-4f, 0f, -10.5f), PrimitiveShape.Box, "models/city/auction_house", new Vector3(2.8f, 1.6f, 2.2f), new Color(0.75f, 0.45f, 0.45f)))
        .Child("trade_ship", c => City<TradeShipBehaviour>(c, new Vector3(12f, 0f, -14.5f), PrimitiveShape.Box, "models/city/trade_ship", new Vector3(4f, 1f, 1.6f), new Color(0.45f, 0.32f, 0.22f)));

    // The rig stands on the ground at the middle of the view; its camera looks down on it from the south. The city is
    // smaller than the camera's default area, so the scene gives the rig the city's own sizes.
    private static void CameraRig(ObjectBuilder rig) => rig.At(CityViewCenter)
        .With<LobbyCameraBehaviour>(r =>
        {
            r.DefaultPosition = CityViewCenter;
            r.DefaultOrthographicSize = CityViewSize;
            r.DragBoundaryCenter = r.ScrollBoundaryCenter = new Vector2(0f, -1.5f);
            r.DragBoundarySize = new Vector2(43f, 32f);
            r.ScrollBoundarySize = new Vector2(42f, 31f);
            r.Rate = 0.02f;
        })
        .Child(LobbyCameraBehaviour.DistanceName, d => d
            .Child("lobby_camera", c => SceneShapes.Eye(c, new Vector3(0f, CameraHeight, -CameraHeight / MathF.Tan(CameraTilt * MathF.PI / 180f)), CameraTilt, new Color(0.45f, 0.6f, 0.8f))
                .With<Camera>(camera =>
                {
                    camera.Orthographic = true;
                    camera.OrthographicSize = CityViewSize;
                })
                .With<LobbyOrthographicZoomBehaviour>(z => z.DefaultSize = z.MaxSize = CityViewSize)))
        .Inactive();

    // A city building stands on the ground at its position. Its model (with the animator of its triggers) and the
    // empty plot that stands in its place while it is not built; its anchors: "top" for its hover icons, "middle" for
    // its lock, "bottom" at its front foot for its menus; "focus" the point the city camera frames (under the top
    // anchor, so the long wall frames where its icons stand); the icon board on its roof and the level sign at its foot.
    private static ObjectBuilder City<TKind>(ObjectBuilder building, Vector3 position, PrimitiveShape kind, string model, Vector3 size, Color color, bool plot = true, Action<TKind>? settings = null, float topX = 0f)
        where TKind : BuildingKindBehaviour
    {
        var depth = kind == PrimitiveShape.Cylinder ? size.X : size.Z;
        building.At(position).With<BuildingBehaviour>().With<TKind>(k => settings?.Invoke(k)).With<BuildingModelCaption>().With<SpriteRendererFlickeringEffectBehaviour>()
            .Child("model", m => m.At(new Vector3(0f, size.Y / 2f, 0f)).With<ShapeRenderer>(s => SceneShapes.Shape(s, kind, model, size, color))
                .With<Animator>(a => a.Controller = BuildingModelAnimator.Controller).With<BuildingModelBehaviour>());
        if (plot)
        {
            building.Child(BuildingBehaviour.SlotName, p => Flat(p, new Vector3(0f, 0.03f, 0f), new Vector3(size.X, 1f, depth), Plot).Inactive());
        }

        return building
            .Child(BuildingBehaviour.TopAnchorName, t => t.At(new Vector3(topX, size.Y + 0.4f, 0f)))
            .Child(BuildingBehaviour.MiddleAnchorName, t => t.At(new Vector3(topX, size.Y / 2f, 0f)))
            .Child(BuildingBehaviour.BottomAnchorName, t => t.At(new Vector3(topX, 0f, -depth / 2f)))
            .Child(BuildingBehaviour.FocusName, f => f.At(new Vector3(topX, 0f, 0f)))
            .Child(BuildingIconBehaviour.BoardName, i => IconBoard(i, kind, size, topX))
            .Child("level", l => LevelBoard(l, new Vector3(topX - (MathF.Min(size.X, 4f) / 2f) + 0.3f, 0.35f, -depth / 2f - 0.05f)));
    }

    // The board with the building's icon stands on the model's roof at its front edge, so that it shows just above
    // the name drawn at the model's middle, turned to the city camera.
    private static ObjectBuilder IconBoard(ObjectBuilder board, PrimitiveShape kind, Vector3 size, float x)
    {
        var side = MathF.Min(1.4f, size.X * 0.55f);
        var depth = kind == PrimitiveShape.Cylinder ? size.X : size.Z;
        return board.At(new Vector3(x, size.Y + (side / 2f) + 0.5f, (-depth / 2f) + (side * 0.3f)))
            .Rotated(Quaternion.CreateFromAxisAngle(Vector3.UnitX, -55f * MathF.PI / 180f))
            .With<ShapeRenderer>(s => SceneShapes.Shape(s, PrimitiveShape.Plane, string.Empty, new Vector3(side, 1f, side), Color.White))
            .With<BuildingIconBehaviour>();
    }

    // The level sign: a dark badge at the building's front left foot with the level on it, and a green marker above
    // it while a level-up can start.
    private static ObjectBuilder LevelBoard(ObjectBuilder board, Vector3 position) => board.At(position)
        .With<ShapeRenderer>(s => SceneShapes.Shape(s, PrimitiveShape.Box, string.Empty, new Vector3(0.6f, 0.6f, 0.1f), new Color(0.16f, 0.2f, 0.3f)))
        .With<BuildingLevelBoard>()
        .Child("sys_level_txt", t => t.At(new Vector3(0f, 0f, -0.1f)).With<TextRenderer>(r => { r.Text = string.Empty; r.FontSize = 0.35f; }))
        .Child(BuildingLevelBoard.ArrowName, a => a.At(new Vector3(0f, 0.55f, 0f)).With<ShapeRenderer>(s => SceneShapes.Shape(s, PrimitiveShape.Sphere, string.Empty, new Vector3(0.3f, 0.3f, 0.3f), new Color(0.42f, 0.86f, 0.42f))).Inactive());

    private static ObjectBuilder Flat(ObjectBuilder flat, Vector3 position, Vector3 size, Color color) =>
        flat.At(position).With<ShapeRenderer>(s => SceneShapes.Shape(s, PrimitiveShape.Plane, string.Empty, size, color));

    // A slot of the city shows its building's model (with the animator of its triggers) while it holds one; its "top"
    // child is the anchor of its icons.
    private static ObjectBuilder Slot(ObjectBuilder slot, Vector3 position) =>
        slot.At(position).With<MovableBuildingSlotBehaviour>()
            .Child(slot.Object.Name + MovableBuildingSlotBehaviour.MarkerSuffix, m => Flat(m, new Vector3(0f, 0.02f, 0f), new Vector3(2.8f, 1f, 2.2f), Plot))
            .Child(MovableBuildingSlotBehaviour.ModelName, m => m.At(new Vector3(0f, 0.4f, 0f)).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Box, "models/city/farm", new Vector3(2.4f, 0.8f, 1.8f), new Color(0.72f, 0.62f, 0.25f)))
                .With<Animator>(a => a.Controller = BuildingModelAnimator.Controller).With<BuildingModelBehaviour>())
            .Child(BuildingBehaviour.TopAnchorName, t => t.At(new Vector3(0f, 1.2f, 0f)));
}
