using System.Numerics;
using Engine.Content;
using Engine.Graphics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Catalogue;
using Engine.World;

namespace Varnis.App.Catalogue;

/// <summary>
/// The kingdom map at its full size: a ground of 1000 by 1000 tiles coloured from the terrain picture in the
/// resources (one pixel a tile, every other tile a shade darker), with 10,000 placeholder sites on it, under a
/// tilted orthographic camera that is panned by dragging and zoomed with the wheel. Culling keeps the frame to what
/// is in view; a status line gives what was drawn, the draw calls and the frame rate, and names a clicked site.
/// </summary>
public static class MapSample
{
    public const int Tiles = 1000;
    private const int SitesPerSide = 100;
    private const string TerrainPath = "textures/kingdom/land_map";

    [CatalogueEntry("Map", Order = 220, ShowsWorld = true)]
    public static SceneObject Create(RectTransform area)
    {
        var status = UiFactory.CreateLabel("status_txt", area.SceneObject, string.Empty, Vector2.Zero, fontSize: 18f);
        status.RectTransform.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        status.RectTransform.OffsetMin = new Vector2(0f, -40f);
        status.RectTransform.OffsetMax = Vector2.Zero;
        status.Color = Color.White;
        status.Alignment = TextAnchor.MiddleCenter;

        var root = new SceneObject("map_sample");
        var eye = new SceneObject("map_camera", root) { Position = new Vector3(500f, 60f, 500f - 42f) };
        var camera = eye.AddComponent<Camera>();
        camera.IsMainCamera = true;
        camera.Orthographic = true;
        camera.OrthographicSize = 9f;
        camera.Tilt = 55f;
        camera.FarClipPlane = 400f;
        camera.BackgroundColor = new Color(0.05f, 0.07f, 0.1f);
        eye.AddComponent<WorldPicking>();
        var stats = eye.AddComponent<MapStats>();
        stats.Status = status;

        var map = new SceneObject("map", root);
        map.AddComponent<MapPanZoom>().Camera = camera;
        var ground = Ground.Create("ground", new Vector2(Tiles, Tiles), TileTexture(Resources.Load<Texture2D>(TerrainPath)), map);
        ground.LocalPosition = new Vector3(Tiles / 2f, 0f, Tiles / 2f);
        ground.AddComponent<ShapePicker>().Status = status;
        AddSites(map, status);
        return root;
    }

    /// <summary>One pixel a tile, the terrain picture stretched over the map, every other tile a shade darker so the tiles show.</summary>
    private static Texture2D TileTexture(Texture2D? terrain)
    {
        var rgba = new byte[Tiles * Tiles * 4];
        for (var y = 0; y < Tiles; y++)
        {
            for (var x = 0; x < Tiles; x++)
            {
                var colour = terrain?.GetPixel(x * terrain.Width / Tiles, y * terrain.Height / Tiles) ?? new Color(0.35f, 0.6f, 0.3f);
                var shade = ((x + y) & 1) == 0 ? 1f : 0.88f;
                var at = ((y * Tiles) + x) * 4;
                rgba[at] = (byte)(colour.R * shade * 255f);
                rgba[at + 1] = (byte)(colour.G * shade * 255f);
                rgba[at + 2] = (byte)(colour.B * shade * 255f);
                rgba[at + 3] = 255;
            }
        }

        return new Texture2D("tiles", Tiles, Tiles, rgba);
    }

    /// <summary>A site every ten tiles, moved a little at random (seeded), in three placeholder kinds.</summary>
    private static void AddSites(SceneObject map, TextLabel status)
    {
        var random = new Random(1000);
        var spacing = Tiles / SitesPerSide;
        for (var gx = 0; gx < SitesPerSide; gx++)
        {
            for (var gy = 0; gy < SitesPerSide; gy++)
            {
                var x = (gx * spacing) + random.Next(1, spacing - 1);
                var y = (gy * spacing) + random.Next(1, spacing - 1);
                var kind = random.Next(3);
                var size = kind switch
                {
                    0 => new Vector3(1.4f, 1.2f, 1.4f),
                    1 => new Vector3(0.8f, 1.8f, 0.8f),
                    _ => new Vector3(1.1f),
                };
                var site = new SceneObject($"site {x},{y}", map) { LocalPosition = new Vector3(x + 0.5f, size.Y / 2f, y + 0.5f) };
                var shape = site.AddComponent<ShapeRenderer>();
                shape.Shape = kind switch
                {
                    0 => PrimitiveShape.Box,
                    1 => PrimitiveShape.Cylinder,
                    _ => PrimitiveShape.Sphere,
                };
                shape.Size = size;
                shape.Color = kind switch
                {
                    0 => new Color(0.8f, 0.75f, 0.65f),
                    1 => new Color(0.6f, 0.62f, 0.8f),
                    _ => new Color(0.9f, 0.65f, 0.25f),
                };
                site.AddComponent<BoxCollider>().Size = size;
                site.AddComponent<ShapePicker>().Status = status;
            }
        }
    }
}
