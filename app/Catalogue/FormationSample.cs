using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Catalogue;
using Engine.World;

namespace Varnis.App.Catalogue;

/// <summary>
/// A march formation: eight placeholder figures with the eight direction layers and the "move" and "attack_1"
/// states, which turn together and switch between moving and attacking, on a route line whose stripes scroll while
/// they move, under fading dust. A second camera renders the lead figure into a texture that a slightly turned
/// interface image shows in the corner.
/// </summary>
public static class FormationSample
{
    public const string Attacking = "attacking";

    private static readonly string[] Directions = ["0", "45", "90", "135", "180", "225", "270", "315"];

    [CatalogueEntry("Formation", Order = 230, ShowsWorld = true)]
    public static SceneObject Create(RectTransform area)
    {
        var root = new SceneObject("formation_sample");
        var eye = new SceneObject("formation_camera", root) { Position = new Vector3(0f, 7f, -8f) };
        var camera = eye.AddComponent<Camera>();
        camera.IsMainCamera = true;
        camera.Tilt = 38f;
        camera.BackgroundColor = new Color(0.09f, 0.11f, 0.12f);
        var ground = Ground.Create("ground", new Vector2(16f, 12f), parent: root);
        ground.GetComponent<ShapeRenderer>()!.Color = new Color(0.3f, 0.42f, 0.28f);

        var drill = root.AddComponent<FormationDrill>();
        var controller = Controller();
        for (var i = 0; i < 8; i++)
        {
            var figure = new SceneObject($"figure {i + 1}", root) { LocalPosition = new Vector3(((i % 4) - 1.5f) * 2.1f, 0.6f, ((i / 4) - 0.5f) * 2.2f) };
            figure.AddComponent<AnimatorPlaceholder>();
            var animator = figure.AddComponent<Animator>();
            animator.Controller = controller;
            drill.Figures.Add(animator);
        }

        var route = new SceneObject("route", root).AddComponent<LineRenderer>();
        route.SetPositions([new Vector3(-6f, 0.02f, -3.5f), new Vector3(-2f, 0.02f, -2.5f), new Vector3(2f, 0.02f, -3.5f), new Vector3(6f, 0.02f, -2.5f)]);
        route.Width = 0.35f;
        route.Texture = "textures/map/march_route";
        route.StartColor = new Color(0.4f, 0.7f, 1f);
        route.EndColor = new Color(0.4f, 0.7f, 1f);
        drill.Route = route;

        var dust = new SceneObject("dust", root) { LocalPosition = new Vector3(0f, 1.8f, 0f) }.AddComponent<ParticleSystem>();
        dust.StartSpeed = 0.8f;
        dust.StartSize = 0.1f;
        dust.StartLifetime = 2f;
        dust.EmissionRate = 25f;
        dust.StartColor = new Color(0.85f, 0.8f, 0.7f);
        dust.RandomSeed = 3;
        drill.Dust = dust.GetComponent<ParticleSystemRenderer>();

        Portrait(area, root, drill.Figures[0].SceneObject);
        return root;
    }

    /// <summary>A camera in front of the lead figure drawing into a texture; an interface image in the area's corner shows it.</summary>
    private static void Portrait(RectTransform area, SceneObject root, SceneObject lead)
    {
        var texture = new RenderTexture(160, 160, "lead figure");
        var eye = new SceneObject("portrait_camera", root) { Position = lead.Position + new Vector3(0f, 1.2f, -2.4f) };
        var camera = eye.AddComponent<Camera>();
        camera.Tilt = 15f;
        camera.FieldOfView = 40f;
        camera.TargetTexture = texture;
        camera.BackgroundColor = new Color(0.2f, 0.16f, 0.24f);

        var frame = UiFactory.CreateImage("portrait", area.SceneObject, Color.White, new Vector2(170f), new Vector2(-20f, -20f));
        frame.RectTransform.SetAnchors(Vector2.One, Vector2.One);
        frame.RectTransform.Pivot = Vector2.One;
        frame.RectTransform.Rotation = 6f;
        var picture = UiFactory.CreateImage("portrait_picture", frame.SceneObject, Color.White, new Vector2(160f));
        picture.Texture = texture;
    }

    /// <summary>Eight direction layers, each moving or attacking as the "attacking" flag says; the "0" layer starts at full weight.</summary>
    private static AnimatorController Controller() => AnimatorController.Create("formation_figure", c =>
    {
        c.Bool(Attacking);
        foreach (var direction in Directions)
        {
            c.Layer(direction, l => l
                .State("move", 0.8f, loop: true, s => s.FrameRate(10f))
                .State("attack_1", 0.6f, loop: true, s => s.FrameRate(10f))
                .Transition("move", "attack_1", t => t.On(Attacking))
                .Transition("attack_1", "move", t => t.When(Attacking, AnimatorConditionMode.IfNot)), weight: direction == "0" ? 1f : 0f);
        }
    });
}
