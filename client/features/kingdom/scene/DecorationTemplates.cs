/*
 * Registers a coloured shape for each decoration kind under the path that DecoratorsRootBehaviour
 * later instantiates from when it fills its pools.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Templates;
using Engine.World;
using Varnis.Client.UI;
using static Varnis.Client.DecorationMap;

namespace Varnis.Client;

/// <summary>The sixteen decorations of the map's ground: tufts of grass, snow drifts, rocks and trees, four sizes each.</summary>
[TemplateSet]
public static class DecorationTemplates
{
    public static void Register()
    {
        for (var variant = 1; variant <= 4; variant++)
        {
            // Runs from 0.82 for variant 1 to 1.18 for variant 4, so the World4 shape, 1.1 high,
            // comes out about 0.90 to 1.30 high.
            var scale = 0.7f + (variant * 0.12f);
            // The offset steps through enum values, so a terrain's four kinds must stay
            // consecutive from the one GetTerrainDecoration1 returns.
            Register(GetTerrainDecoration1(TerrainMap.TerrainType.World1) + (variant - 1), PrimitiveShape.Cylinder, new Vector3(0.5f, 0.12f, 0.5f) * scale, new Color(0.42f, 0.68f, 0.3f));
            Register(GetTerrainDecoration1(TerrainMap.TerrainType.World2) + (variant - 1), PrimitiveShape.Sphere, new Vector3(0.6f, 0.25f, 0.6f) * scale, new Color(0.94f, 0.96f, 1f));
            Register(GetTerrainDecoration1(TerrainMap.TerrainType.World3) + (variant - 1), PrimitiveShape.Box, new Vector3(0.45f, 0.3f, 0.4f) * scale, new Color(0.52f, 0.47f, 0.42f));
            Register(GetTerrainDecoration1(TerrainMap.TerrainType.World4) + (variant - 1), PrimitiveShape.Cylinder, new Vector3(0.4f, 1.1f, 0.4f) * scale, new Color(0.16f, 0.42f, 0.2f));
        }
    }

    /// <summary>
    /// The model is raised by half its height, so a shape centred on its own origin stands on the
    /// ground.
    /// </summary>
    private static void Register(DecorationType kind, PrimitiveShape shape, Vector3 size, Color color) =>
        TemplateRegistry.Register(DecoratorsRootBehaviour.TemplatePath(kind), b => b
            .Child("model", c => c.At(new Vector3(0f, size.Y / 2f, 0f)).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, shape, "models/map/decoration", size, color))));
}
