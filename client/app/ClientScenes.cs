/*
 * Hands SceneRegistry one recipe per scene name, from which a scene's objects, behaviours and
 * cameras are built in code. Register is the entry point and has to run before a scene is asked
 * for by one of these names. Its recipes nest small helpers: Eye, City, Slot and Backdrops each
 * take an object builder and return it, so the chain goes on, while Shape fills in a renderer.
 * Several object names come from the behaviours and sub-scenes concerned, so both sides share one
 * text. The class keeps no changing state.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.Scenes;
using Engine.Templates;
using Engine.World;
using Varnis.Client.Buildings;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The engine scenes of the game by name: the start-up scene "login" with the login camera, "kingdom" with the
/// kingdom map camera, and one scene per sub-scene with its roots and camera. The models are placeholder shapes.
/// </summary>
public static class ClientScenes
{
    /// <summary>
    /// The name is the key under which the recipe is registered, so a caller that spells it
    /// differently does not reach this scene; use the constant.
    /// </summary>
    public const string Login = "login";
    public const string Kingdom = "kingdom";

    /// <summary>The kingdom map's ground: a world map object, so it is hidden in the city like the tiles it lies under.</summary>
    public const string MapGround = "map_ground";

    // The city's ground stays shown behind the map; the map's ground lies a little lower so the two never share a depth.
    private const float MapGroundDepth = -0.05f;

    /// <summary>
    /// A Color is built at run time, so this is a static readonly field and not a const like the
    /// names above.
    /// </summary>
    private static readonly Color Night = new(0.05f, 0.07f, 0.12f);

    /// <summary>
    /// Registers ten recipes. A recipe is a callback, so what it checks, such as whether a field
    /// camera exists, is judged when the scene is built and not here. In the login scene the
    /// ground's offset (0, -6, 9) undoes the camera's position (0, 6, -9), and the keep's -4.5
    /// leaves its centre at height 1.5, half its height of 3. Moving the camera therefore means
    /// changing its children's offsets too, or the whole backdrop moves along.
    /// </summary>
    public static void Register()
    {
        // The login camera's backdrop hangs under it, so that it goes with the camera when the city shows.
        SceneRegistry.Register(Login, scene => scene
            .Object("login_camera", o => Eye(o, new Vector3(0f, 6f, -9f), 32f, Night).With<LoginCamera>().With<SturdyObject>()
                .Child("login_ground", c => c.At(new Vector3(0f, -6f, 9f)).With<ShapeRenderer>(s => Shape(s, PrimitiveShape.Plane, "models/login/ground", new Vector3(14f, 1f, 10f), new Color(0.16f, 0.22f, 0.34f))))
                .Child("login_keep", c => c.At(new Vector3(0f, -4.5f, 10f)).With<ShapeRenderer>(s => Shape(s, PrimitiveShape.Box, "models/login/keep", new Vector3(3f, 3f, 3f), new Color(0.7f, 0.66f, 0.58f))))
                .Child("title_caption", c => c.At(new Vector3(0f, -2f, 7f)).With<TextRenderer>(t =>
                {
                    // The caption hangs at depth 7, nearer than the keep's front face at 8.5 (10
                    // less half of 3), so the box does not cover it.
                    t.Text = "Varnis";
                    t.FontSize = 0.8f;
                }))));
        // A reset keeps the map camera across loads; a kingdom scene loaded after it finds it there.
        SceneRegistry.Register(Kingdom, scene =>
        {
            // Inactive objects must be searched too: the camera is created inactive, and a search
            // of active ones alone would miss it and build a second.
            if (SceneObject.FindFirstOfType<FieldCameraBehaviour>(includeInactive: true) is null)
            {
                // Starts switched off; FieldSubScene turns it on when the field is entered and off
                // again when it is left.
                scene.Object("field_camera", o => Eye(o, new Vector3(0f, 30f, -20f), 55f, new Color(0.1f, 0.2f, 0.12f)).With<FieldCameraBehaviour>().Inactive());
            }

            // Stands outside the check above, so it is made with each build of the scene. The
            // object bears the type's name, which is also the name FieldSubScene.Enter asks for.
            scene.Object(nameof(MainQuestGuideBehaviour), o => o.With<MainQuestGuideBehaviour>());
        });
        // Building positions are city coordinates, and City derives the heights from the size: the
        // hall, 3 high, gets its model at 1.5 and its top anchor at 3.4. The wall moves its anchor
        // to x 4.5, clear of the hall in front of it, which spans x -2 to 2. The barracks sets its
        // type in the callback that adds the behaviour. A slot's name is the shared prefix
        // followed by its number, so a new slot needs a number of its own.
        SceneRegistry.Register("lobby", scene => scene
            .Object(LobbySubScene.LobbyMap, o => o.With<ShapeRenderer>(s => Shape(s, PrimitiveShape.Plane, "models/city/ground", new Vector3(24f, 1f, 16f), new Color(0.3f, 0.5f, 0.28f))))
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
            .Object("lobby_camera", o => Eye(o, new Vector3(0f, 12f, -16f), 35f, new Color(0.45f, 0.6f, 0.8f)).With<LobbyCameraBehaviour>().Inactive()));
        // Mostly empty roots, each with the behaviour that runs it. The ground is a child of the
        // tiles root, so switching that root off hides both; at 60 by 60 it reaches well beyond
        // the city's 24 by 16.
        SceneRegistry.Register("world", scene => scene
            .Object("hero_squads_root", o => o.With<HeroSquadsRootBehaviour>())
            .Object("kingdom_entity_spawner", o => o.With<KingdomEntitySpawner>())
            .Object("ramparts_root", o => o.With<RampartsRootBehaviour>())
            .Object("rampart_towers_root", o => o.With<RampartTowersRootBehaviour>())
            .Object("tiles_root", o => o.With<TilesRootBehaviour>()
                .Child(MapGround, c => c.At(new Vector3(0f, MapGroundDepth, 0f)).With<ShapeRenderer>(s => Shape(s, PrimitiveShape.Plane, "models/map/ground", new Vector3(60f, 1f, 60f), new Color(0.35f, 0.45f, 0.25f)))))
            .Object("decorators_root", o => o.With<DecoratorsRootBehaviour>())
            .Object("battles_root", o => o.With<BattleRootBehaviour>()));
        // Holds no camera: the field's camera belongs to the kingdom scene, which can outlive this
        // one.
        SceneRegistry.Register("field", scene => scene
            .Object(nameof(NotificationHelperBehaviour), o => o.With<NotificationHelperBehaviour>()));
        // The handle object is a sibling of the root and not its child, so it is active from the
        // start while the root is still off.
        SceneRegistry.Register("guardian", scene => scene
            .Object("guardian_root", o => o.Inactive())
            .Object("guardian_handle_behaviour", o => o.With<GuardianHandleBehaviour>())
            .Object("guardian_camera", o => Eye(o, new Vector3(0f, 3f, -8f), 12f, new Color(0.2f, 0.16f, 0.24f)).With<GuardianCameraBehaviour>().Inactive()));
        // Backdrops wraps the finished camera builder and gives the same one back, so the
        // backgrounds become children of the camera and go on and off with it.
        SceneRegistry.Register("hero_status", scene => scene
            .Object("hero_handler_behaviour", o => o.With<HeroHandlerBehaviour>())
            .Object("hero_status_camera", o => Backdrops(Eye(o, new Vector3(0f, 1.5f, -6f), 5f, new Color(0.12f, 0.1f, 0.16f)).With<HeroStatusCameraBehaviour>().Inactive())));
        // Unlike the other scenes, the camera behaviour and the Camera sit on different objects:
        // the Camera is on the child named "camera". Neither is switched off by itself; the
        // inactive object at the top keeps both dark, so activating it is what shows the view.
        SceneRegistry.Register("hero_setting", scene => scene.Object(HeroSettingSubScene.HeroSettingObject, o => o.With<HeroSettingBehaviour>().Inactive()
            .Child("hero_setting_camera", c => c.With<HeroSettingCameraBehaviour>().Child("camera", e => Eye(e, new Vector3(0f, 1.5f, -6f), 5f, new Color(0.12f, 0.12f, 0.18f))))));
        // Position, tilt and colour repeat those of the lobby camera; a change to that view has to
        // be made here as well if the two are to match.
        SceneRegistry.Register("named_tutorial_lobby", scene => scene
            .Object("named_tutorial_lobby_root", o => o.Inactive())
            .Object("tutorial_lobby_camera", o => Eye(o, new Vector3(0f, 12f, -16f), 35f, new Color(0.45f, 0.6f, 0.8f)).With<TutorialLobbyCameraBehaviour>().Inactive()));
        // The same view as the kingdom scene's field camera, repeated by value under another
        // behaviour.
        SceneRegistry.Register("named_tutorial", scene => scene
            .Object("named_tutorial_root", o => o.Inactive())
            .Object("tutorial_field_camera", o => Eye(o, new Vector3(0f, 30f, -20f), 55f, new Color(0.1f, 0.2f, 0.12f)).With<TutorialFieldCameraBehaviour>().Inactive()));
    }

    // The hero status camera's four backdrops, one shown at a time behind the hero.
    private static ObjectBuilder Backdrops(ObjectBuilder camera)
    {
        // The behaviour's own list supplies the names, so a background added there gets its object
        // here without a further change.
        foreach (var name in HeroStatusCameraBehaviour.Backgrounds)
        {
            // The name serves twice, as the child's name and as the end of the model path, so
            // renaming a background also changes the model it asks for. Each starts inactive;
            // showing one is left to later code.
            camera.Child(name, b => b.At(new Vector3(0f, 0f, 12f)).With<ShapeRenderer>(s => Shape(s, PrimitiveShape.Box, "models/hero/" + name, new Vector3(16f, 9f, 0.2f), new Color(0.22f, 0.2f, 0.3f))).Inactive());
        }

        return camera;
    }

    // A city building stands on the ground at its position; its "top" child is the anchor its hover icons follow.
    private static ObjectBuilder City<TKind>(ObjectBuilder building, Vector3 position, PrimitiveShape kind, string model, Vector3 size, Color color, Action<TKind>? settings = null, float topX = 0f)
        where TKind : BuildingKindBehaviour =>
        building.At(position).With<BuildingBehaviour>().With<TKind>(k => settings?.Invoke(k)).With<BuildingModelCaption>()
            .Child("model", m => m.At(new Vector3(0f, size.Y / 2f, 0f)).With<ShapeRenderer>(s => Shape(s, kind, model, size, color)))
            .Child(BuildingBehaviour.TopAnchorName, t => t.At(new Vector3(topX, size.Y + 0.4f, 0f)));

    // A slot of the city shows its resource field's model while it holds one; its "top" child is the anchor of its icons.
    private static ObjectBuilder Slot(ObjectBuilder slot, Vector3 position) =>
        slot.At(position).With<MovableBuildingSlotBehaviour>()
            .Child(MovableBuildingSlotBehaviour.ModelName, m => m.At(new Vector3(0f, 0.4f, 0f)).With<ShapeRenderer>(s => Shape(s, PrimitiveShape.Box, "models/city/farm", new Vector3(2.4f, 0.8f, 1.8f), new Color(0.72f, 0.62f, 0.25f))))
            .Child(BuildingBehaviour.TopAnchorName, t => t.At(new Vector3(0f, 1.2f, 0f)));

    /// <summary>
    /// Adds a Camera to the object and returns the builder, so that the caller can still add its
    /// behaviour and switch the object off.
    /// </summary>
    private static ObjectBuilder Eye(ObjectBuilder o, Vector3 position, float tilt, Color background) =>
        o.At(position).With<Camera>(c =>
        {
            // Each camera made here is flagged as main, so which one is in use rests on which
            // objects are active. Only the login camera starts active; a new one should end with
            // Inactive or hang under an inactive object.
            c.IsMainCamera = true;
            // The tilt goes with the position: from 12 up and 16 back the origin lies about 37
            // degrees below the horizontal, close to the lobby's 35. Move a camera and its tilt
            // needs another look.
            c.Tilt = tilt;
            c.BackgroundColor = background;
        });

    /// <summary>
    /// Runs inside the callback that adds the renderer, which is why it returns nothing. Planes
    /// pass 1 as their Y size; their width and depth are X and Z.
    /// </summary>
    private static void Shape(ShapeRenderer shape, PrimitiveShape kind, string model, Vector3 size, Color color)
    {
        shape.Shape = kind;
        shape.Model = model;
        // The full extent, not half of it: City relies on this when it lifts a model by half its
        // height to stand it on the ground.
        shape.Size = size;
        shape.Color = color;
    }
}
