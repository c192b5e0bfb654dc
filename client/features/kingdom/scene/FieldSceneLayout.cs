using System.Numerics;
using Engine.Graphics;
using Engine.Scenes;
using Engine.Templates;
using Engine.World;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The field sub-scene: the notification helper and the royal palace with its four towers at the map's centre.</summary>
[SceneLayout("field")]
public static class FieldSceneLayout
{
    /// <summary>The palace's root: shown only while the map is, since the city is drawn over the same ground.</summary>
    public const string Palace = "palace";

    private static readonly Vector3 PalaceSize = new(4f * Hex.Size, 2.4f, 4f * Hex.Size);
    private static readonly Vector3 TowerSize = new(1.2f, 3.4f, 1.2f);
    private static readonly Quaternion TileTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);

    public static void Lay(SceneBuilder scene) => scene
        .Object(nameof(NotificationHelperBehaviour), o => o.With<NotificationHelperBehaviour>())
        .Object(Palace, o => o.Inactive().Layer("SpriteRenderers").At(new Vector3(0f, PalaceSize.Y / 2f, 0f)).Rotated(TileTurn)
            .With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Box, "models/map/palace", PalaceSize, new Color(0.85f, 0.78f, 0.55f)))
            .With<BoxCollider>(b => b.Size = PalaceSize)
            .With<TempFieldPalace>()
            .Child("tower_north", c => Tower(c, new Vector3(0f, 0f, 1f)))
            .Child("tower_east", c => Tower(c, new Vector3(1f, 0f, 0f)))
            .Child("tower_south", c => Tower(c, new Vector3(0f, 0f, -1f)))
            .Child("tower_west", c => Tower(c, new Vector3(-1f, 0f, 0f))));

    // A tower stands three tiles out from the palace's middle along one of the tile axes.
    private static ObjectBuilder Tower(ObjectBuilder tower, Vector3 way) => tower.Layer("SpriteRenderers")
        .At((way * 3f * Hex.Size) + new Vector3(0f, (TowerSize.Y - PalaceSize.Y) / 2f, 0f))
        .With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Cylinder, "models/map/palace_tower", TowerSize, new Color(0.78f, 0.7f, 0.5f)))
        .With<BoxCollider>(b => b.Size = TowerSize)
        .With<TempFieldPalaceTower>();
}
