using System.Numerics;
using Engine.Graphics;
using Engine.Templates;
using Engine.World;
using Varnis.Client.UI;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The border pieces of the territory outlines, one look per side (ally blue, neutral white, enemy red): a low bar
/// along a tile's east edge, placed at the tile's centre and turned to face the other sides.
/// </summary>
[TemplateSet]
public static class BoundaryTemplates
{
    private static readonly (string Look, Color Color)[] Looks =
    [
        ("alliance_area", new Color(0.3f, 0.55f, 1f)),
        ("neutral_area", new Color(0.92f, 0.92f, 0.92f)),
        ("enemy_area", new Color(0.95f, 0.25f, 0.2f)),
    ];

    // The tile's own X axis, along which its east edge lies half a tile step away, runs 45 degrees off the world's.
    private static readonly Quaternion TileTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
    private static readonly Vector3 EastEdge = Vector3.Transform(new Vector3(Hex.Size / 2f, 0.02f, 0f), TileTurn);

    public static void Register()
    {
        foreach (var (look, color) in Looks)
        {
            foreach (var piece in new[] { "_side01", "_side02", "_center01" })
            {
                TemplateRegistry.Register(BoundarySetBehaviour.TemplateRoot + look + piece, b => b
                    .Child("bar", c => c.At(EastEdge).Rotated(TileTurn)
                        .With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Box, "effects/map/" + look, new Vector3(0.08f, 0.04f, Hex.Size), color))));
            }
        }
    }
}
