using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Scenes;
using Engine.Templates;
using Engine.World;

namespace Varnis.Client;

/// <summary>The tutorial's map sub-scene: its root with the named objects, its camera, the director, the runner and the window registry.</summary>
[SceneLayout("named_tutorial")]
public static class NamedTutorialSceneLayout
{
    public const string NamedObjectsName = "named_objects";
    public const string RunnerName = "tutorial_runner";
    public const string DirectorName = "tutorial_director";
    public const string RealCastleGroundName = "real_castle_ground";

    /// <summary>The side of the grass under the player's castle marker: wider than the field camera's view of it.</summary>
    public const float RealCastleGroundSide = 160f;

    private static readonly Color Grass = new(0.3f, 0.5f, 0.28f);

    public static void Lay(SceneBuilder scene) => scene
        .Object("named_tutorial_root", o => o.Inactive().Child(NamedObjectsName, n => Marks(n.With<Tutorials.NamedTutorialObjects>())))
        .Object(DirectorName, o => o.With<NamedTutorialDirector>())
        .Object(RunnerName, o => o.With<LastTutorialSystem>())
        .Template(UI.NamedTutorialUiTemplate.Path, o => o.Inactive())
        .Object("tutorial_field_camera", FieldCamera);

    /// <summary>The rig stands on the ground under the screen centre; its main camera looks down on it from behind.</summary>
    private static void FieldCamera(ObjectBuilder rig) => rig
        .With<Behaviours.ObjectInertiaBehaviour>(inertia => inertia.Curve = AnimationCurve.Linear(0f, 1f, 1f, 0f))
        .With<TutorialFieldCameraBehaviour>()
        .Child(FieldCameraRig.MainCameraName, c => SceneCameras.WithOverlayCameras(SceneShapes.Eye(c, new Vector3(0f, 30f, -20f), 55f, new Color(0.1f, 0.2f, 0.12f)), NamedTutorialUi.LowerCamera, NamedTutorialUi.UpperCamera))
        .Inactive();

    /// <summary>
    /// The places the tutorial's camera and bars point at. The player's castle marker follows the real castle and
    /// wears the map's first-level castle on a stretch of grass: the real map's ground is hidden on the tutorial's
    /// field, and the last look at the castle would find it alone in the dark. It stays hidden until the chain shows it.
    /// </summary>
    private static void Marks(ObjectBuilder objects) => objects
        .Child(Tutorials.NamedTutorialObjects.MyRealCastleName, c => c.Inactive().Template(SiteModelTemplates.CastleRoot + "1")
            .Child(RealCastleGroundName, g => SceneShapes.UnnamedPart(g, PrimitiveShape.Plane, string.Empty, new Vector3(0f, -0.02f, 0f), new Vector3(RealCastleGroundSide, 1f, RealCastleGroundSide), Grass)))
        .Child("tutorial_castle", o => o.At(new Vector3(0f, 0f, 0f)))
        .Child("enemy_camp", o => o.At(new Vector3(12f, 0f, 9f)))
        .Child("resource_field", o => o.At(new Vector3(-8f, 0f, 6f)))
        .Child(Tutorials.CustomBattle1.Camp, o => o.At(new Vector3(-2f, 0f, -2f)))
        .Child("my_lv_1_castle", o => o.At(new Vector3(-4f, 0f, -4f)))
        .Template(Tutorials.SummonMonster.TemplatePath, o => o.Named(Tutorials.CustomBattle1.DapneOrc).At(new Vector3(6f, 0f, 4f)).With<AnimationInPlay>())
        .Template(Tutorials.SummonMonster.TemplatePath, o => o.Named(Tutorials.CustomBattle1.IanOrc).At(new Vector3(8f, 0f, -1f)).With<AnimationInPlay>())
        .Template(TutorialActorTemplates.OrcCampPath, o => o.Named(Tutorials.CustomBattle1.OrcCastle).At(new Vector3(14f, 0f, 4f)).With<AnimationInPlay>());
}
