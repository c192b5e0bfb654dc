using Core;
using EngineHelper;
using Engine.Objects;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tutorials;

/// <summary>
/// The parent of the tutorial field's named objects (troops, castles, camps, monsters), through which the steps reach
/// them by name; a name it lacks is looked up among the tutorial city's objects.
/// </summary>
public sealed class NamedTutorialObjects : Behaviour
{
    public const string MyRealCastleName = "my_real_castle";

    private readonly List<(SceneObject Object, Hex Tile)> _objs = [];
    private Logging _logger = new(nameof(NamedTutorialObjects));
    private bool _castleWarned;

    /// <summary>The player's own castle marker, moved on every read onto the tile of the player's castle.</summary>
    public SceneObject? MyRealCastle
    {
        get
        {
            var marker = Find(MyRealCastleName);
            if (marker is null)
            {
                return null;
            }

            if (My.Castle is { } castle)
            {
                marker.Position = castle.Hex.World3D.ToEngineForm();
            }
            else if (!_castleWarned)
            {
                _castleWarned = true;
                _logger.WriteWarningLine("The player has no castle; " + MyRealCastleName + " stays where it is.");
            }

            return marker;
        }
    }

    protected override void Awake() => _logger = new Logging(nameof(NamedTutorialObjects), Log.Instance);

    /// <summary>The child of that name (a path "a/b" walks down); else the tutorial city's object of that name.</summary>
    public SceneObject? Find(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        // The tutorial's own parts are there only while its scenes are loaded: without the tutorial city's objects,
        // that part of the step is skipped.
        return FindChild(SceneObject, name) ?? NamedTutorialLobbyObjects.Instance?.Find(name);
    }

    /// <summary>The first object named <paramref name="childName"/> in the tree of the object found by name, itself first.</summary>
    public SceneObject? Find(string? name, string childName) => Find(name) is { } found ? FindInTree(found, childName) : null;

    /// <summary>Enters every child into the map's tile index at the tile under it.</summary>
    public void UpdateGridIndexer()
    {
        foreach (var child in SceneObject.Children)
        {
            var tile = FieldCameraBehaviour.TileAt(child.Position);
            GridIndexer.Add(tile, child);
            _objs.Add((child, tile));
        }
    }

    /// <summary>Takes every entered object out of the tile index at the tile it was entered at.</summary>
    public void ClearGridIndexer()
    {
        foreach (var (entered, tile) in _objs)
        {
            GridIndexer.Remove(tile, entered);
        }

        _objs.Clear();
    }

    /// <summary>A depth-first walk from <paramref name="root"/>, itself first, inactive objects included.</summary>
    public static SceneObject? FindInTree(SceneObject root, string name)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.Name == name)
        {
            return root;
        }

        foreach (var child in root.Children)
        {
            if (FindInTree(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindChild(SceneObject parent, string path)
    {
        var current = parent;
        foreach (var part in path.Split('/'))
        {
            current = current.Children.FirstOrDefault(child => child.Name == part);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }
}
