using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.Scenes;
using Engine.Templates;
using Engine.World;

namespace Varnis.Client;

/// <summary>
/// The engine scenes of the game by name: the start-up scene "login" with the login camera, "kingdom" with the
/// kingdom map camera, and one scene per sub-scene with its roots and camera. The models are placeholder shapes.
/// </summary>
public static class ClientScenes
{
    public const string Login = "login";
    public const string Kingdom = "kingdom";

    private static readonly Color Night = new(0.05f, 0.07f, 0.12f);

    public static void Register()
    {
        // The login camera's backdrop hangs under it, so that it goes with the camera when the city shows.
        SceneRegistry.Register(Login, scene => scene
            .Object("login_camera", o => Eye(o, new Vector3(0f, 6f, -9f), 32f, Night).With<LoginCamera>().With<SturdyObject>()
                .Child("login_ground", c => c.At(new Vector3(0f, -6f, 9f)).With<ShapeRenderer>(s => Shape(s, PrimitiveShape.Plane, "models/login/ground", new Vector3(14f, 1f, 10f), new Color(0.16f, 0.22f, 0.34f))))
                .Child("login_keep", c => c.At(new Vector3(0f, -4.5f, 10f)).With<ShapeRenderer>(s => Shape(s, PrimitiveShape.Box, "models/login/keep", new Vector3(3f, 3f, 3f), new Color(0.7f, 0.66f, 0.58f))))
                .Child("title_caption", c => c.At(new Vector3(0f, -2f, 7f)).With<TextRenderer>(t =>
                {
                    t.Text = "Varnis";
                    t.FontSize = 0.8f;
                }))));
        // A reset keeps the map camera across loads; a kingdom scene loaded after it finds it there.
        SceneRegistry.Register(Kingdom, scene =>
        {
            if (SceneObject.FindFirstOfType<FieldCameraBehaviour>(includeInactive: true) is null)
            {
                scene.Object("field_camera", o => Eye(o, new Vector3(0f, 30f, -20f), 55f, new Color(0.1f, 0.2f, 0.12f)).With<FieldCameraBehaviour>().Inactive());
            }
        });
        SceneRegistry.Register("lobby", scene => scene
            .Object(LobbySubScene.LobbyMap, o => o.With<ShapeRenderer>(s => Shape(s, PrimitiveShape.Plane, "models/city/ground", new Vector3(24f, 1f, 16f), new Color(0.3f, 0.5f, 0.28f))))
            .Object("lobby_buildings", o => o
                .Child("castle", c => c.At(new Vector3(0f, 1.5f, 2f)).With<ShapeRenderer>(s => Shape(s, PrimitiveShape.Box, "models/city/castle", new Vector3(4f, 3f, 4f), new Color(0.78f, 0.72f, 0.6f))))
                .Child("barracks", c => c.At(new Vector3(-6f, 0.75f, -1f)).With<ShapeRenderer>(s => Shape(s, PrimitiveShape.Box, "models/city/barracks", new Vector3(3f, 1.5f, 2f), new Color(0.6f, 0.35f, 0.3f))))
                .Child("farm", c => c.At(new Vector3(6f, 0.5f, -2f)).With<ShapeRenderer>(s => Shape(s, PrimitiveShape.Cylinder, "models/city/farm", new Vector3(2f, 1f, 2f), new Color(0.85f, 0.75f, 0.3f)))))
            .Object("lobby_camera", o => Eye(o, new Vector3(0f, 12f, -16f), 35f, new Color(0.45f, 0.6f, 0.8f)).With<LobbyCameraBehaviour>().Inactive()));
        SceneRegistry.Register("world", scene => scene
            .Object("hero_squads_root", o => o.With<HeroSquadsRootBehaviour>())
            .Object("kingdom_entity_spawner", o => o.With<KingdomEntitySpawner>())
            .Object("ramparts_root", o => o.With<RampartsRootBehaviour>())
            .Object("rampart_towers_root", o => o.With<RampartTowersRootBehaviour>())
            .Object("tiles_root", o => o.With<TilesRootBehaviour>())
            .Object("decorators_root", o => o.With<DecoratorsRootBehaviour>())
            .Object("battles_root", o => o.With<BattleRootBehaviour>()));
        SceneRegistry.Register("field", scene => scene.Object("field_ground", o => o.With<ShapeRenderer>(s => Shape(s, PrimitiveShape.Plane, "models/map/ground", new Vector3(60f, 1f, 60f), new Color(0.35f, 0.45f, 0.25f)))));
        SceneRegistry.Register("guardian", scene => scene.Object("guardian_root", o => o.Inactive()).Object("guardian_handle_behaviour", o => o.With<GuardianHandleBehaviour>()));
        SceneRegistry.Register("hero_status", scene => scene.Object("hero_handler_behaviour", o => o.With<HeroHandlerBehaviour>()));
        Empty("hero_setting", HeroSettingSubScene.HeroSettingObject);
        Empty("named_tutorial_lobby", "named_tutorial_lobby_root");
        Empty("named_tutorial", "named_tutorial_root");
    }

    private static void Empty(string name, string root) => SceneRegistry.Register(name, scene => scene.Object(root, o => o.Inactive()));

    private static ObjectBuilder Eye(ObjectBuilder o, Vector3 position, float tilt, Color background) =>
        o.At(position).With<Camera>(c =>
        {
            c.IsMainCamera = true;
            c.Tilt = tilt;
            c.BackgroundColor = background;
        });

    private static void Shape(ShapeRenderer shape, PrimitiveShape kind, string model, Vector3 size, Color color)
    {
        shape.Shape = kind;
        shape.Model = model;
        shape.Size = size;
        shape.Color = color;
    }
}
