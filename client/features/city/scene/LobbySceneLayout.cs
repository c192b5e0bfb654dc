using System.Numerics;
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
/// kingdom map and so hears every sub-scene change), one object per building, the resource field slots and the city camera.
/// </summary>
[SceneLayout("lobby")]
public static class LobbySceneLayout
{
    private const float CameraHeight = 20f;
    private const float CameraTilt = 35f;
    private const float CityViewSize = 6f;
    private static readonly Vector3 CityViewCenter = new(0f, 0f, 0.3f);

    public static void Lay(SceneBuilder scene) => scene
        .Object(LobbySubScene.LobbyMap, o => o.With<ShapeRenderer>(s => SceneShapes.Shape(s, PrimitiveShape.Plane, "models/city/ground", new Vector3(36f, 1f, 30f), new Color(0.3f, 0.5f, 0.28f)))
            .With<Behaviours.LobbySyncer>().With<LobbyObjectSelectBehaviour>())
        .Object("lobby_buildings", o => o
            .Child("hall", c => City<HallBehaviour>(c, new Vector3(0f, 0f, 3f), PrimitiveShape.Box, "models/city/castle", new Vector3(4f, 3f, 4f), new Color(0.78f, 0.72f, 0.6f)))
            .Child("city_wall", c => City<CityWallBehaviour>(c, new Vector3(0f, 0f, 7.2f), PrimitiveShape.Box, "models/city/city_wall", new Vector3(22f, 1.2f, 0.6f), new Color(0.55f, 0.52f, 0.48f), topX: 4.5f))
            .Child("academy", c => City<AcademyBehaviour>(c, new Vector3(-6f, 0f, 4.5f), PrimitiveShape.Box, "models/city/academy", new Vector3(3f, 2f, 3f), new Color(0.42f, 0.48f, 0.72f)))
            .Child("hospital", c => City<HospitalBehaviour>(c, new Vector3(8.5f, 0f, 4f), PrimitiveShape.Box, "models/city/hospital", new Vector3(3f, 2f, 3f), new Color(0.85f, 0.85f, 0.82f)))
            .Child("footman_barracks", c => City<BarracksBehaviour>(c, new Vector3(-9.7f, 0f, -2f), PrimitiveShape.Box, "models/city/barracks", new Vector3(3f, 1.5f, 2f), new Color(0.6f, 0.35f, 0.3f), barracks => barracks.BarracksType = BarracksType.Infantry))
            .Child("blacksmith", c => City<BlacksmithBehaviour>(c, new Vector3(-6f, 0f, -2.5f), PrimitiveShape.Box, "models/city/blacksmith", new Vector3(2.5f, 1.8f, 2.5f), new Color(0.35f, 0.35f, 0.38f)))
            .Child("trap_tower", c => City<TrapTowerBehaviour>(c, new Vector3(0f, 0f, -2.5f), PrimitiveShape.Cylinder, "models/city/trap_tower", new Vector3(1.6f, 2.6f, 1.6f), new Color(0.5f, 0.42f, 0.5f)))
            .Child("bank", c => City<BankBehaviour>(c, new Vector3(-1f, 0f, -6.5f), PrimitiveShape.Box, "models/city/bank", new Vector3(2.5f, 1.6f, 2f), new Color(0.8f, 0.7f, 0.3f)))
            .Child("pub", c => City<PubBehaviour>(c, new Vector3(9.5f, 0f, -2.5f), PrimitiveShape.Box, "models/city/pub", new Vector3(2.5f, 1.6f, 2f), new Color(0.62f, 0.4f, 0.2f)))
            .Child("trade_ship", c => City<TradeShipBehaviour>(c, new Vector3(6.5f, 0f, -6.5f), PrimitiveShape.Box, "models/city/trade_ship", new Vector3(3.5f, 1f, 1.5f), new Color(0.45f, 0.32f, 0.22f)))
            .Child("hall_of_heroes", c => City<HallOfHeroesBehaviour>(c, new Vector3(-3f, 0f, -2.5f), PrimitiveShape.Box, "models/city/hall_of_heroes", new Vector3(2.5f, 2f, 2.5f), new Color(0.55f, 0.3f, 0.6f)))
            .Child("guardian_temple", c => City<GuardianTempleBehaviour>(c, new Vector3(6f, 0f, -2.8f), PrimitiveShape.Cylinder, "models/city/guardian_temple", new Vector3(2.2f, 2.4f, 2.2f), new Color(0.35f, 0.55f, 0.6f)))
            .Child("auction_house", c => City<AuctionHouseBehaviour>(c, new Vector3(-7f, 0f, -6.5f), PrimitiveShape.Box, "models/city/auction_house", new Vector3(2.5f, 1.6f, 2f), new Color(0.75f, 0.45f, 0.45f)))
            .Child("storehouse", c => City<StorehouseBehaviour>(c, new Vector3(3f, 0f, -2.5f), PrimitiveShape.Cylinder, "models/city/storehouse", new Vector3(2.5f, 1.5f, 2.5f), new Color(0.7f, 0.55f, 0.35f))))
        .Object("lobby_slots", o => o
            .Child(MovableBuildingSlotBehaviour.NamePrefix + "1001", c => Slot(c, new Vector3(-10f, 0f, -6.5f)))
            .Child(MovableBuildingSlotBehaviour.NamePrefix + "1002", c => Slot(c, new Vector3(-4f, 0f, -6.8f))))
        .Object("lobby_camera_rig", CameraRig);

    // The rig stands on the ground at the middle of the view; its camera looks down on it from the south. The city is
    // smaller than the camera's default area, so the scene gives the rig the city's own sizes.
    private static void CameraRig(ObjectBuilder rig) => rig.At(CityViewCenter)
        .With<LobbyCameraBehaviour>(r =>
        {
            r.DefaultPosition = CityViewCenter;
            r.DefaultOrthographicSize = CityViewSize;
            r.DragBoundaryCenter = r.ScrollBoundaryCenter = Vector2.Zero;
            r.DragBoundarySize = new Vector2(29f, 19f);
            r.ScrollBoundarySize = new Vector2(28f, 18f);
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

    // A city building stands on the ground at its position; its "top" child is the anchor its hover icons follow, and
    // its "focus" child the point the city camera frames when it is focused (under the top anchor, so the long wall
    // frames where its icons stand).
    private static ObjectBuilder City<TKind>(ObjectBuilder building, Vector3 position, PrimitiveShape kind, string model, Vector3 size, Color color, Action<TKind>? settings = null, float topX = 0f)
        where TKind : BuildingKindBehaviour =>
        building.At(position).With<BuildingBehaviour>().With<TKind>(k => settings?.Invoke(k)).With<BuildingModelCaption>()
            .Child("model", m => m.At(new Vector3(0f, size.Y / 2f, 0f)).With<ShapeRenderer>(s => SceneShapes.Shape(s, kind, model, size, color)))
            .Child(BuildingBehaviour.TopAnchorName, t => t.At(new Vector3(topX, size.Y + 0.4f, 0f)))
            .Child(BuildingBehaviour.FocusName, f => f.At(new Vector3(topX, 0f, 0f)))
            .Child(BuildingIconBehaviour.BoardName, i => IconBoard(i, kind, size, topX));

    // The board with the building's icon stands on the model's roof at its front edge, so that it shows just above
    // the name drawn at the model's middle, turned to the city camera.
    private static ObjectBuilder IconBoard(ObjectBuilder board, PrimitiveShape kind, Vector3 size, float x)
    {
        var side = MathF.Min(1.6f, size.X * 0.6f);
        var depth = kind == PrimitiveShape.Cylinder ? size.X : size.Z;
        return board.At(new Vector3(x, size.Y + (side / 2f) + 0.5f, (-depth / 2f) + (side * 0.3f)))
            .Rotated(Quaternion.CreateFromAxisAngle(Vector3.UnitX, -55f * MathF.PI / 180f))
            .With<ShapeRenderer>(s => SceneShapes.Shape(s, PrimitiveShape.Plane, string.Empty, new Vector3(side, 1f, side), Color.White))
            .With<BuildingIconBehaviour>();
    }

    // A slot of the city shows its resource field's model while it holds one; its "top" child is the anchor of its icons.
    private static ObjectBuilder Slot(ObjectBuilder slot, Vector3 position) =>
        slot.At(position).With<MovableBuildingSlotBehaviour>()
            .Child(MovableBuildingSlotBehaviour.ModelName, m => m.At(new Vector3(0f, 0.4f, 0f)).With<ShapeRenderer>(s => SceneShapes.Shape(s, PrimitiveShape.Box, "models/city/farm", new Vector3(2.4f, 0.8f, 1.8f), new Color(0.72f, 0.62f, 0.25f))))
            .Child(BuildingBehaviour.TopAnchorName, t => t.At(new Vector3(0f, 1.2f, 0f)));
}
