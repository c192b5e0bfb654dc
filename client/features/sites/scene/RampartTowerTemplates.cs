/*
 * Builds the gathering effect in code, a translucent sphere raised above the tower's origin, and
 * registers it under the same path constant that RampartTowerBehaviour loads.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Templates;
using Engine.World;
using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>The gathering effect over a tower a player holds: a small golden glow.</summary>
[TemplateSet]
public static class RampartTowerTemplates
{
    private static readonly Vector3 GlowSize = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Changing the path constant moves the registration and the load together.
    /// </summary>
    public static void Register() =>
        TemplateRegistry.Register(RampartTowerBehaviour.GatheringEffectPath, b => b
            .Named("gathering")
            .Child("glow", c => c.At(new Vector3(0f, 1.4f, 0f)).With<ShapeRenderer>(s => SceneShapes.Unnamed(s, PrimitiveShape.Sphere, RampartTowerBehaviour.GatheringEffectPath, GlowSize, new Color(1f, 0.85f, 0.3f, 0.6f)))));
}
