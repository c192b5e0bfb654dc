/*
 * Builds a small fixed world scene and a status label, and returns the world's root. The label
 * sits in the catalogue's area, not under that root, and each clickable shape gets a reference to
 * it. A click travels from the event system through the raycaster that WorldPicking registers to a
 * shape's collider, and the ShapePicker beside it writes the shape's name into the label.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Catalogue;
using Engine.World;

namespace Varnis.App.Catalogue;

/// <summary>
/// A camera looking down at one placeholder of each kind: shapes, a sprite, a line, particles and a text. The
/// shapes have colliders, so a click that no interface element takes reaches them and is named in a status label at
/// the top of the catalogue's area.
/// </summary>
public static class WorldSample
{
    [CatalogueEntry("World", Order = 200, ShowsWorld = true)]
    public static SceneObject Create(RectTransform area)
    {
        var status = UiFactory.CreateLabel("status_txt", area.SceneObject, "Click a shape in the world", Vector2.Zero, fontSize: 20f);
        status.RectTransform.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        status.RectTransform.OffsetMin = new Vector2(0f, -40f);
        status.RectTransform.OffsetMax = Vector2.Zero;
        status.Color = Color.White;
        status.Alignment = TextAnchor.MiddleCenter;

        var root = new SceneObject("world_sample");
        var eye = new SceneObject("world_camera", root);
        // From height 6, a tilt of 32 degrees brings the view's centre to the ground 6 / tan 32 =
        // 9.6 ahead, at z 0.6, amid the shapes.
        eye.Position = new Vector3(0f, 6f, -9f);
        var camera = eye.AddComponent<Camera>();
        camera.IsMainCamera = true;
        camera.Tilt = 32f;
        camera.BackgroundColor = new Color(0.08f, 0.1f, 0.14f);
        // Added after the camera, which it looks for on this object when enabled.
        eye.AddComponent<WorldPicking>();

        Shape(root, status, "ground", PrimitiveShape.Plane, "models/map/ground", new Vector3(0f, 0f, 0f), new Vector3(14f, 1f, 10f), new Color(0.25f, 0.45f, 0.25f));
        // Each solid's y is half its height, so it stands on the ground at y 0: the castle 2 high
        // at 1, the tower 3 at 1.5, the mine 1.6 at 0.8.
        Shape(root, status, "castle", PrimitiveShape.Box, "models/city/castle", new Vector3(-3f, 1f, 1f), new Vector3(2f), new Color(0.75f, 0.7f, 0.6f));
        Shape(root, status, "tower", PrimitiveShape.Cylinder, "models/city/tower", new Vector3(0f, 1.5f, 2f), new Vector3(1.2f, 3f, 1.2f), new Color(0.6f, 0.6f, 0.75f));
        Shape(root, status, "mine", PrimitiveShape.Sphere, "models/map/mine", new Vector3(3f, 0.8f, 0f), new Vector3(1.6f), new Color(0.85f, 0.6f, 0.2f));

        // The flag, line, sparks and caption get no collider, so a click on them goes to whatever
        // shape lies behind.
        var flag = new SceneObject("flag", root) { LocalPosition = new Vector3(0f, 4f, 2f) };
        var sprite = flag.AddComponent<SpriteRenderer>();
        sprite.Sprite = "sprites/map/flag";
        sprite.Billboard = true;
        sprite.Color = new Color(0.9f, 0.2f, 0.2f);

        var march = new SceneObject("march_line", root).AddComponent<LineRenderer>();
        march.SetPositions([new Vector3(-3f, 0.05f, -1f), new Vector3(0f, 0.05f, -2.5f), new Vector3(3f, 0.05f, -1f)]);
        march.Width = 0.3f;
        march.StartColor = Color.Yellow;
        march.EndColor = Color.Red;

        var sparks = new SceneObject("sparks", root) { LocalPosition = new Vector3(3f, 2f, 0f) };
        var particles = sparks.AddComponent<ParticleSystem>();
        particles.StartSpeed = 1.5f;
        particles.StartSize = 0.12f;
        particles.StartLifetime = 1.5f;
        particles.EmissionRate = 30f;
        particles.StartColor = Color.Yellow;
        particles.RandomSeed = 7;

        var caption = new SceneObject("caption", root) { LocalPosition = new Vector3(0f, 3f, -3f) };
        var words = caption.AddComponent<TextRenderer>();
        words.Text = "Varnis";
        words.FontSize = 0.5f;
        return root;
    }

    /// <summary>
    /// The name matters beyond the scene tree: a click shows it, as in "Clicked castle". The
    /// collider is a box of the full size for every kind, so the corners around the tower and the
    /// mine take clicks too.
    /// </summary>
    private static void Shape(SceneObject parent, TextLabel status, string name, PrimitiveShape kind, string model, Vector3 position, Vector3 size, Color color)
    {
        var target = new SceneObject(name, parent) { LocalPosition = position };
        var shape = target.AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        shape.Model = model;
        shape.Size = size;
        shape.Color = color;
        target.AddComponent<BoxCollider>().Size = size;
        target.AddComponent<ShapePicker>().Status = status;
    }
}
