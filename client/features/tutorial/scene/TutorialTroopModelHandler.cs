using Engine.Objects;

namespace Varnis.Client;

/// <summary>A named troop model of the tutorial field: the hero leading it, the model paths of its troop kinds and its troop count.</summary>
public sealed class TutorialTroopModelHandler : Behaviour
{
    public long HeroKey { get; private set; }

    public string InfantryPrefabPath { get; private set; } = string.Empty;

    public string ArcherPrefabPath { get; private set; } = string.Empty;

    public string CavalryPrefabPath { get; private set; } = string.Empty;

    public string ArtilleryPrefabPath { get; private set; } = string.Empty;

    public int TroopCount { get; private set; }

    /// <summary>Makes the model's object, named <paramref name="modelName"/>, in the active engine scene.</summary>
    public static TutorialTroopModelHandler Create(string modelName, long heroKey, string infantryPrefabPath, string archerPrefabPath, string cavalryPrefabPath, string artilleryPrefabPath, int troopCount)
    {
        var handler = new SceneObject(modelName).AddComponent<TutorialTroopModelHandler>();
        handler.HeroKey = heroKey;
        handler.InfantryPrefabPath = infantryPrefabPath;
        handler.ArcherPrefabPath = archerPrefabPath;
        handler.CavalryPrefabPath = cavalryPrefabPath;
        handler.ArtilleryPrefabPath = artilleryPrefabPath;
        handler.TroopCount = troopCount;
        return handler;
    }
}
