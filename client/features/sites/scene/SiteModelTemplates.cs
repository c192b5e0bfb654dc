using System.Numerics;
using Engine.Graphics;
using Engine.Templates;
using Engine.World;
using EngineHelper;
using Varnis.Client.UI;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The stand-in models of the map's sites and their effects: castles by level, resource sites by kind and ground,
/// strongholds, outpost camps, the alliance flag, selection outlines, floor plates, the level board and the site
/// effects, each a plain shape in the thing's colour.
/// </summary>
[TemplateSet]
public static class SiteModelTemplates
{
    public const string CastleRoot = "field_building/castle/castle_0";
    public const string StrongholdModel = "field_building/stronghold/orc_stronghold_01";

    /// <summary>The fire the hall rows name for a castle that lost its defence.</summary>
    public const string CastleFire = "effect/common/3d/fx_castle_fire_01";

    // How wide a selection outline's strip is, against the outline's side.
    private const float FrameSide = 0.1f;

    private static readonly string[] Areas = ["eloin", "varkas", "huon", "rox"];

    /// <summary>From a two-by-two site's anchor to the middle of its block, where its model stands.</summary>
    public static readonly Vector3 BlockMiddle = (new Hex(500, 500).NeighborNorthWest.World3D.ToEngineForm() - new Hex(500, 500).World3D.ToEngineForm()) / 2f;

    public static void Register()
    {
        for (var level = 1; level <= 5; level++)
        {
            var height = 0.8f + (level * 0.25f);
            Model(CastleRoot + level, PrimitiveShape.Box, new Vector3(1.5f, height, 1.5f), new Color(0.62f, 0.6f, 0.66f), BlockMiddle);
        }

        Resource("re_farm", new Color(0.92f, 0.78f, 0.3f));
        Resource("re_ironmine", new Color(0.45f, 0.5f, 0.62f));
        Resource("re_quarry", new Color(0.7f, 0.68f, 0.62f));
        Resource("re_lumberyard", new Color(0.5f, 0.33f, 0.18f));
        Model(Treasure.RescueCampPath, PrimitiveShape.Cylinder, new Vector3(0.6f, 0.5f, 0.6f), new Color(0.85f, 0.9f, 1f), Vector3.Zero);
        Model(StrongholdModel, PrimitiveShape.Box, new Vector3(1.6f, 1.3f, 1.6f), new Color(0.42f, 0.2f, 0.16f), BlockMiddle);
        Model("field_building/small/capture_building_white", PrimitiveShape.Cylinder, new Vector3(0.55f, 0.7f, 0.55f), new Color(0.9f, 0.9f, 0.9f), Vector3.Zero);
        Model("field_building/small/capture_building_blue", PrimitiveShape.Cylinder, new Vector3(0.55f, 0.7f, 0.55f), new Color(0.3f, 0.5f, 0.9f), Vector3.Zero);
        Model("field_building/small/capture_building_green", PrimitiveShape.Cylinder, new Vector3(0.55f, 0.7f, 0.55f), new Color(0.3f, 0.8f, 0.35f), Vector3.Zero);
        Flag();
        foreach (var (team, colour) in new[] { (TeamType.Neutrality, Color.White), (TeamType.Me, new Color(0.3f, 0.6f, 1f)), (TeamType.Enemy, new Color(0.95f, 0.25f, 0.2f)) })
        {
            Frame(SelectEffectBehaviour.DecalPath(team, SelectSizeType.Small)!, 1.1f, colour, Vector3.Zero);
            Frame(SelectEffectBehaviour.DecalPath(team, SelectSizeType.Medium)!, 2.5f, colour, BlockMiddle);
        }

        foreach (var area in Areas)
        {
            Ring("field_building/building_base/" + area + "_building_base_01", 1f, new Color(0.45f, 0.38f, 0.3f), Vector3.Zero, 0.01f);
            Ring("field_building/building_base/" + area + "_building_base_02", 2.2f, new Color(0.45f, 0.38f, 0.3f), BlockMiddle, 0.01f);
        }

        Model(TreasureBehaviour.LevelBoardPath, PrimitiveShape.Box, new Vector3(0.35f, 0.22f, 0.05f), new Color(0.25f, 0.2f, 0.12f), new Vector3(0.45f, 0.9f, 0f));
        Model(AppearanceEffectBehaviour.Path, PrimitiveShape.Sphere, new Vector3(2f, 2f, 2f), new Color(1f, 0.95f, 0.6f, 0.35f), BlockMiddle);
        Model(CastleFire, PrimitiveShape.Cylinder, new Vector3(1.2f, 1.8f, 1.2f), new Color(1f, 0.45f, 0.1f, 0.5f), BlockMiddle);
        Model(HitEffectBehaviour.Path, PrimitiveShape.Sphere, new Vector3(1.4f, 1.4f, 1.4f), new Color(1f, 0.4f, 0.2f, 0.4f), BlockMiddle);
        Model(ShieldEffectBehaviour.Path, PrimitiveShape.Sphere, new Vector3(2.6f, 2.6f, 2.6f), new Color(0.45f, 0.75f, 1f, 0.3f), BlockMiddle);
        Model(CastleMigrationBehaviour.OwnPath, PrimitiveShape.Cylinder, new Vector3(1.8f, 2.5f, 1.8f), new Color(0.4f, 0.7f, 1f, 0.4f), BlockMiddle);
        Model(CastleMigrationBehaviour.OtherPath, PrimitiveShape.Cylinder, new Vector3(1.8f, 2.5f, 1.8f), new Color(1f, 0.5f, 0.4f, 0.4f), BlockMiddle);
        TemplateRegistry.Register(TreasureBehaviour.GatherIconPath, b => b
            .With<ResourceGatherIcon>()
            .Child(ResourceGatherIcon.AllyName, c => Mark(c, new Color(0.3f, 0.5f, 0.9f)))
            .Child(ResourceGatherIcon.EnemyName, c => Mark(c, new Color(0.9f, 0.3f, 0.25f)))
            .Child(ResourceGatherIcon.MeName, c => Mark(c, new Color(0.3f, 0.8f, 0.35f))));
    }

    private static void Resource(string name, Color colour)
    {
        for (var ground = 1; ground <= 4; ground++)
        {
            Model("field_building/small/" + name + "_0" + ground, PrimitiveShape.Cylinder, new Vector3(0.7f, 0.35f, 0.7f), Shade(colour, 0.85f + (ground * 0.05f)), Vector3.Zero);
        }
    }

    private static Color Shade(Color colour, float k) => new(colour.R * k, colour.G * k, colour.B * k);

    private static void Model(string path, PrimitiveShape shape, Vector3 size, Color colour, Vector3 at) =>
        TemplateRegistry.Register(path, b => b
            .Child("model", c => c.At(at + new Vector3(0f, size.Y / 2f, 0f)).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, shape, path, size, colour))));

    // White shapes: the flag's materials carry the alliance's colours.
    private static void Flag() =>
        TemplateRegistry.Register(AllianceFlagBehaviour.TemplatePath, b => b
            .With<AllianceFlag>()
            // The banner faces the map's camera and stands above the castle's name plate, where it can be seen.
            .Child(AllianceFlag.Banner, c => c.At(BlockMiddle + new Vector3(0.7f, 2.4f, 0f)).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Box, AllianceFlagBehaviour.TemplatePath, new Vector3(0.6f, 0.6f, 0.06f), Color.White)))
            .Child(AllianceFlag.Emblem, c => c.At(BlockMiddle + new Vector3(0.7f, 2.4f, 0.06f)).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Sphere, AllianceFlagBehaviour.TemplatePath, new Vector3(0.3f, 0.3f, 0.06f), Color.White))));

    // Rings lie over the floor plates, which lie just over the ground.
    private static void Ring(string path, float width, Color colour, Vector3 at, float lift = 0.05f) =>
        TemplateRegistry.Register(path, b => b
            .Child("decal", c => c.At(at + new Vector3(0f, lift, 0f)).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Plane, path, new Vector3(width, 0f, width), colour))));

    // A selection is an outline around the ground the object stands on: a filled square under the model would read as
    // a picture that did not load, on a bare tile most of all.
    private static void Frame(string path, float width, Color colour, Vector3 at)
    {
        var side = width * FrameSide;
        var middle = (width - side) / 2f;
        TemplateRegistry.Register(path, b => b
            .Child("decal", c => c.At(at + new Vector3(0f, 0.05f, 0f))
                .Child("north", e => Strip(e, path, new Vector3(0f, 0f, middle), new Vector3(width, 0f, side), colour))
                .Child("south", e => Strip(e, path, new Vector3(0f, 0f, -middle), new Vector3(width, 0f, side), colour))
                .Child("east", e => Strip(e, path, new Vector3(middle, 0f, 0f), new Vector3(side, 0f, width - (2f * side)), colour))
                .Child("west", e => Strip(e, path, new Vector3(-middle, 0f, 0f), new Vector3(side, 0f, width - (2f * side)), colour))));
    }

    private static void Strip(Engine.Templates.ObjectBuilder strip, string path, Vector3 at, Vector3 size, Color colour) =>
        strip.At(at).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Plane, path, size, colour));

    private static void Mark(Engine.Templates.ObjectBuilder mark, Color colour) =>
        mark.Inactive().At(new Vector3(0f, 1.2f, 0f)).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Sphere, TreasureBehaviour.GatherIconPath, new Vector3(0.25f, 0.25f, 0.25f), colour));
}
