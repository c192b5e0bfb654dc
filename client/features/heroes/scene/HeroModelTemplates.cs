using Engine.Graphics;
using Engine.Templates;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The stand-in model of every hero of the sample tables, by its resource key: a standing figure in the colour of the
/// hero's grade, its head in the hero's own colour. Marches and the tutorial's field show them; their windows name them.
/// </summary>
[TemplateSet]
public static class HeroModelTemplates
{
    private const float Height = 0.7f;
    private const float Width = 0.26f;

    private static readonly (string Key, RarityType Rarity, Color Head)[] Heroes =
    [
        ("selina", RarityType.Rare, new Color(0.95f, 0.78f, 0.3f)), ("rowan", RarityType.Uncommon, new Color(0.75f, 0.9f, 0.6f)),
        ("tara", RarityType.Unique, new Color(0.7f, 0.6f, 0.9f)), ("wren", RarityType.Legendary, new Color(1f, 0.9f, 0.6f)),
        ("bram", RarityType.Common, new Color(0.9f, 0.7f, 0.55f)), ("ilse", RarityType.Rare, new Color(0.75f, 0.88f, 1f)),
        ("maren", RarityType.Rare, new Color(1f, 0.8f, 0.9f)), ("tobin", RarityType.Uncommon, new Color(0.8f, 1f, 0.8f)),
        ("aldric", RarityType.Rare, new Color(0.9f, 0.88f, 0.8f)), ("dapne", RarityType.Rare, new Color(0.9f, 0.4f, 0.55f)),
        ("corvin", RarityType.Unique, new Color(0.85f, 0.75f, 1f)), ("dagna", RarityType.Common, new Color(1f, 0.85f, 0.7f)),
        ("elric", RarityType.Legendary, new Color(1f, 0.95f, 0.75f)), ("fenna", RarityType.Common, new Color(0.75f, 1f, 0.85f)),
        ("garrick", RarityType.Rare, new Color(1f, 0.8f, 0.7f)), ("hilde", RarityType.Unique, new Color(0.8f, 0.9f, 1f)),
        ("ian", RarityType.Rare, new Color(0.35f, 0.55f, 0.95f)), ("jora", RarityType.Rare, new Color(0.95f, 0.85f, 1f)),
    ];

    public static void Register()
    {
        foreach (var (key, rarity, head) in Heroes)
        {
            var path = "hero_3d/" + key;
            TemplateRegistry.Register(path, b => SceneShapes.Figure(b, path, Height, Width, GradeColour(rarity), head));
        }
    }

    /// <summary>The body's colour by the hero's grade, as the grade's backs show it.</summary>
    public static Color GradeColour(RarityType rarity) => rarity switch
    {
        RarityType.Uncommon => new Color(0.25f, 0.56f, 0.29f),
        RarityType.Rare => new Color(0.23f, 0.44f, 0.75f),
        RarityType.Unique => new Color(0.54f, 0.31f, 0.75f),
        RarityType.Legendary => new Color(0.82f, 0.54f, 0.16f),
        _ => new Color(0.44f, 0.46f, 0.49f),
    };
}
