using System.Numerics;
using Engine.Graphics;
using Engine.Templates;
using Engine.World;
using EngineHelper;
using Varnis.Client.UI;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The marks of a four-tile placement on the map: for each footprint tile a green plate where the tile may be
/// built on ("f1" to "f4") and a red one where not ("n1" to "n4"), placed from the anchor tile; a one-tile
/// placement has the first pair only.
/// </summary>
[TemplateSet]
public static class PlacementFootprintTemplates
{
    private static readonly Color Placeable = new(0.3f, 0.85f, 0.4f, 0.55f);
    private static readonly Color NotPlaceable = new(0.95f, 0.25f, 0.2f, 0.55f);

    // The tile's own axes run 45 degrees off the world's.
    private static readonly Quaternion TileTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);

    public static void Register()
    {
        TemplateRegistry.Register(CastleMigration.DecalPrefabPath, b => Marks(b, CastleMigration.Footprint(Hex.Center)));
        TemplateRegistry.Register(AllianceBuildingBuilder.SmallDecalPath, b => Marks(b, [Hex.Center]));
    }

    private static void Marks(ObjectBuilder b, Hex[] footprint)
    {
        var anchor = Hex.Center.World3D.ToEngineForm();
        for (var n = 1; n <= footprint.Length; n++)
        {
            var at = footprint[n - 1].World3D.ToEngineForm() - anchor + new Vector3(0f, 0.03f, 0f);
            b.Child("f" + n, c => Plate(c, at, "effects/map/placeable", Placeable));
            b.Child("n" + n, c => Plate(c, at, "effects/map/not_placeable", NotPlaceable));
        }
    }

    private static void Plate(ObjectBuilder plate, Vector3 at, string name, Color color) => plate.At(at).Rotated(TileTurn)
        .With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Box, name, new Vector3(Hex.Size * 0.9f, 0.02f, Hex.Size * 0.9f), color));
}
