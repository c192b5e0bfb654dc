using System.Collections;
using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using Engine.UI.Catalogue;
using Engine.World;
using EngineHelper;
using Varnis.Client;
using Varnis.Client.UI;
using Varnis.Shared.HexLibrary;

namespace Varnis.App.Catalogue;

/// <summary>
/// The battle test scene: the monster stands on the map with the player's castle west of it, and the director's
/// first run starts at once, troops marching on the monster from every side while the overlay gives the speed and
/// the time left of the player's troop.
/// </summary>
public static class BattleTestSample
{
    public const string CameraTemplate = "devtools/battle_test_camera";
    public static readonly Hex MonsterTile = new(500, 500);

    [CatalogueEntry("Developer: battle test", Order = 500, ShowsWorld = true)]
    public static SceneObject Create(RectTransform area)
    {
        var world = new SceneObject("battle_test");
        SamplePlayerScene.Create(area, "battle_test_windows", _ => Play(world));
        return world;
    }

    /// <summary>The scene's objects under the root: the camera rig, the ground, the monster, the castle and the director.</summary>
    public static TestDirector Lay(SceneObject world)
    {
        if (!TemplateRegistry.IsRegistered(CameraTemplate))
        {
            TemplateRegistry.Register(CameraTemplate, FieldCameraRig.Lay);
        }

        TemplateRegistry.Instantiate(CameraTemplate, world);
        var ground = Ground.Create("ground", new Vector2(Hex.MaxX * Hex.Size, Hex.MaxY * Hex.Size), parent: world);
        ground.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        ground.GetComponent<ShapeRenderer>()!.Color = new Color(0.3f, 0.42f, 0.28f);
        var at = MonsterTile.World3D.ToEngineForm();
        var monster = new SceneObject("monster", world) { Position = at }.AddComponent<TempMonster>();
        var body = monster.SceneObject.AddComponent<ShapeRenderer>();
        body.Shape = PrimitiveShape.Box;
        body.Size = new Vector3(1.6f, 1.6f, 1.6f);
        body.Color = new Color(0.55f, 0.2f, 0.2f);
        var castle = new SceneObject("my_castle", world) { Position = at + new Vector3(-14f, 0f, -14f) };
        var keep = castle.AddComponent<ShapeRenderer>();
        keep.Shape = PrimitiveShape.Cylinder;
        keep.Size = new Vector3(2f, 1.5f, 2f);
        keep.Color = new Color(0.45f, 0.55f, 0.8f);
        var director = new SceneObject("test_director", world).AddComponent<TestDirector>();
        director.Monster = monster;
        director.MyCastle = castle;
        return director;
    }

    private static IEnumerator Play(SceneObject world)
    {
        var director = Lay(world);
        yield return null;
        director.Go();
    }
}
