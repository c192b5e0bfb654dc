namespace Engine.Objects;

/// <summary>
/// Numbers the moves of objects inside an interface tree, apart from the world's: the interface's walk and layout read
/// these alone, so a crowd walking on the map adds nothing for them to look at.
/// </summary>
internal sealed class InterfaceChanges : ChangeLog<SceneObject>
{
    public void Moved(SceneObject moved) => Record(moved);
}
