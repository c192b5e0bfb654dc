using EngineHelper;
using System.Numerics;
using Engine.Objects;
using Engine.Scenes;

namespace Varnis.Client.Buildings;

/// <summary>The city map's placeholder models of the slot groups, named after their group types in lower case.</summary>
public static class SlotGroupPlaceholders
{
    public static SceneObject? Find(string name) =>
        SceneManager.GetSceneByName("lobby")?.GetRootObjects().FirstOrDefault(static root => root.Name == LobbySubScene.LobbyMap)?.GetChildRecursively(name);

    /// <summary>The placeholder's position, the origin without one.</summary>
    public static Vector3 GetPosition(string name) => Find(name)?.Position ?? Vector3.Zero;
}
