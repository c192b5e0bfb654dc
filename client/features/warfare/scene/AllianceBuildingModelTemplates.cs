using System.Numerics;
using Engine.Graphics;
using Engine.Templates;
using Engine.World;
using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// The stand-in models of the alliance buildings: a shape per kind, built and under construction, their flags,
/// the territory overlays of an ally and of anyone else, and the build and fall effects.
/// </summary>
[TemplateSet]
public static class AllianceBuildingModelTemplates
{
    public const string MediumConstruction = "field_object/alliance_building/construction_medium";
    public const string SmallConstruction = "field_object/alliance_building/construction_small";

    // The overlay's art lies in its own X-Y plane, the map's ground is X-Z: the root turns it down, the shape back.
    private static readonly Quaternion SightTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

    public static void Register()
    {
        var middle = SiteModelTemplates.BlockMiddle;
        Model("field_object/alliance_building/fortress", PrimitiveShape.Box, new Vector3(1.7f, 1.2f, 1.7f), new Color(0.55f, 0.58f, 0.7f), middle);
        Model("field_object/alliance_building/tower", PrimitiveShape.Cylinder, new Vector3(0.6f, 1.4f, 0.6f), new Color(0.6f, 0.62f, 0.72f), Vector3.Zero);
        Model("field_object/alliance_building/food_depot", PrimitiveShape.Box, new Vector3(1.5f, 0.8f, 1.5f), new Color(0.75f, 0.62f, 0.35f), middle);
        Model("field_object/alliance_building/altar_of_blood", PrimitiveShape.Cylinder, new Vector3(1.6f, 0.7f, 1.6f), new Color(0.6f, 0.12f, 0.12f), middle);
        Model(MediumConstruction, PrimitiveShape.Box, new Vector3(1.6f, 0.35f, 1.6f), new Color(0.6f, 0.5f, 0.35f), middle);
        Model(SmallConstruction, PrimitiveShape.Box, new Vector3(0.6f, 0.35f, 0.6f), new Color(0.6f, 0.5f, 0.35f), Vector3.Zero);
        Flag(AllianceBuildingAllianceMarkCenter.FortFlagPath, middle + new Vector3(0.6f, 1.6f, 0f));
        Flag(AllianceBuildingAllianceMarkCenter.TowerFlagPath, new Vector3(0.2f, 1.7f, 0f));
        Sight(AllianceBuildingBehaviour.AllyDomainSightPath, new Color(0.3f, 0.6f, 1f, 0.22f));
        Sight(AllianceBuildingBehaviour.EnemyDomainSightPath, new Color(0.95f, 0.3f, 0.25f, 0.22f));
        Model(AllianceBuildingBehaviour.BuildEffectPath, PrimitiveShape.Sphere, new Vector3(2f, 2f, 2f), new Color(1f, 0.95f, 0.6f, 0.35f), middle);
        Model(AllianceBuildingBehaviour.DestroyEffectPath, PrimitiveShape.Sphere, new Vector3(1.6f, 1.6f, 1.6f), new Color(1f, 0.4f, 0.2f, 0.4f), middle);
    }

    private static void Model(string path, PrimitiveShape shape, Vector3 size, Color colour, Vector3 at) =>
        TemplateRegistry.Register(path, b => b
            .Child("model", c => c.At(at + new Vector3(0f, size.Y / 2f, 0f)).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, shape, path, size, colour))));

    // White shapes: the flag's materials carry the alliance's colours.
    private static void Flag(string path, Vector3 at) =>
        TemplateRegistry.Register(path, b => b
            .With<AllianceFlag>()
            .Child(AllianceFlag.Banner, c => c.At(at).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Box, path, new Vector3(0.08f, 0.5f, 0.3f), Color.White)))
            .Child(AllianceFlag.Emblem, c => c.At(at + new Vector3(0.06f, -0.12f, 0f)).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Sphere, path, new Vector3(0.16f, 0.16f, 0.16f), Color.White))));

    // One unit wide: the view scales it to the building's square.
    private static void Sight(string path, Color colour) =>
        TemplateRegistry.Register(path, b => b
            .Rotated(SightTurn)
            .Child("sight", c => c.Rotated(Quaternion.Inverse(SightTurn)).At(new Vector3(0f, 0f, 0.02f))
                .With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Plane, path, new Vector3(1f, 0f, 1f), colour))));
}
