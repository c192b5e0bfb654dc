using Engine.Objects;
using EngineHelper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// A four-tile footprint that a command places on the kingdom map: the anchor tile under the command's object, the
/// marks of the decal loaded under it (each tile placeable or refused, one bit a tile), a press that moves it, and a
/// drag that takes it along when it begins on one of its tiles. The owner says when it may move and redraws the marks
/// and its confirmation after each change.
/// </summary>
public sealed class FootprintPlacement
{
    public const int AllPlaceable = 0b1111;

    private readonly Command _owner;
    private readonly Action _refresh;
    private readonly Func<bool> _movable;
    private readonly bool _freezesCameraToDrag;
    private SceneObject? _decal;

    /// <param name="owner">The command whose object carries the footprint and whose life its input follows.</param>
    /// <param name="refresh">Marks the tiles and shows the confirmation.</param>
    /// <param name="movable">False while the footprint may not move (a request on its way); it always may without one.</param>
    /// <param name="freezesCameraToDrag">The camera holds still while a drag takes the footprint along, and only then.</param>
    public FootprintPlacement(Command owner, Action refresh, Func<bool>? movable = null, bool freezesCameraToDrag = false)
    {
        _owner = owner ?? throw new ArgumentNullException(nameof(owner));
        _refresh = refresh ?? throw new ArgumentNullException(nameof(refresh));
        _movable = movable ?? (static () => true);
        _freezesCameraToDrag = freezesCameraToDrag;
    }

    /// <summary>The footprint's anchor tile.</summary>
    public Hex Hex { get; private set; }

    /// <summary>Bit n − 1 is set while footprint tile n is placeable; nothing is set before the marks have loaded.</summary>
    public int Flag { get; private set; }

    public bool Possible => Flag == AllPlaceable;

    /// <summary>The footprint's marks have loaded and are shown.</summary>
    public bool Marked => _decal is not null;

    /// <summary>A drag of the footprint is under way.</summary>
    public bool Dragging { get; private set; }

    /// <summary>The four tiles: the anchor, its north, north-west and west neighbours.</summary>
    public Hex[] Tiles => [.. Castle.Footprint(Hex)];

    /// <summary>Puts the footprint on <paramref name="tile"/>, not yet redrawn.</summary>
    public void Place(Hex tile)
    {
        Hex = tile;
        MoveTo(tile);
    }

    /// <summary>Loads the marks' decal under the owner's object, then redraws.</summary>
    public void LoadDecal(string path) => _owner.StartRoutine(AssetLoader.LoadAsync<SceneObject>(path, DecalLoaded));

    /// <summary>Shows the placeable or the refused mark of footprint tile <paramref name="n"/> (1 to 4) and keeps its bit; nothing before the marks have loaded.</summary>
    public void Mark(int n, bool placeable)
    {
        if (_decal is null)
        {
            return;
        }

        _decal.Find("f" + n)?.SetActive(placeable);
        _decal.Find("n" + n)?.SetActive(!placeable);
        Flag = placeable ? Flag | (1 << (n - 1)) : Flag & ~(1 << (n - 1));
    }

    /// <summary>Moves the footprint by the pointer on the map until the owner ends.</summary>
    public void ListenToPointer()
    {
        _owner.Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnMouseButtonPress += h, h => InputStateMachine.OnMouseButtonPress -= h, OnPress);
        _owner.Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnDragBegin += h, h => InputStateMachine.OnDragBegin -= h, OnDragBegin);
        _owner.Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnDrag += h, h => InputStateMachine.OnDrag -= h, OnDrag);
        _owner.Listen<Action<InputStateMouseData>>(h => InputStateMachine.OnDragEnd += h, h => InputStateMachine.OnDragEnd -= h, OnDragEnd);
    }

    /// <summary>A press on the map: the footprint goes to that tile.</summary>
    public void PressAt(Hex tile)
    {
        if (!_movable())
        {
            return;
        }

        Place(tile);
        _refresh();
    }

    /// <summary>A drag takes the footprint along only when it begins on one of its tiles.</summary>
    public void BeginDragAt(Hex tile)
    {
        Dragging = _movable() && Tiles.Contains(tile);
        if (Dragging && _freezesCameraToDrag)
        {
            FieldCameraBehaviour.Freeze();
        }

        _refresh();
    }

    public void DragTo(Hex tile)
    {
        if (!Dragging)
        {
            return;
        }

        MoveTo(tile);
        if (tile != Hex)
        {
            Hex = tile;
            _refresh();
        }
    }

    public void EndDragAt(Hex tile)
    {
        if (Dragging)
        {
            Place(tile);
            StopDragging();
        }

        _refresh();
    }

    /// <summary>The owner ends: a drag under way lets the camera go.</summary>
    public void End()
    {
        if (Dragging)
        {
            StopDragging();
        }
    }

    private void StopDragging()
    {
        Dragging = false;
        if (_freezesCameraToDrag)
        {
            FieldCameraBehaviour.Melt();
        }
    }

    private void MoveTo(Hex tile) => _owner.SceneObject.Position = tile.World3D.ToEngineForm();

    private void DecalLoaded(SceneObject? template)
    {
        if (template is null || _owner.IsDestroyed)
        {
            return;
        }

        _decal = SceneObject.Instantiate(template, _owner.SceneObject);
        _refresh();
    }

    private void OnPress(InputStateMouseData data)
    {
        if (data.OnField && FieldCameraBehaviour.TileUnder(data) is { } tile)
        {
            PressAt(tile);
        }
    }

    private void OnDragBegin(InputStateMouseData data)
    {
        if (FieldCameraBehaviour.TileUnder(data) is { } tile)
        {
            BeginDragAt(tile);
        }
    }

    private void OnDrag(InputStateMouseData data)
    {
        if (data.OnField && FieldCameraBehaviour.TileUnder(data) is { } tile)
        {
            DragTo(tile);
        }
    }

    // A drag that ends off the ground leaves the footprint where it was.
    private void OnDragEnd(InputStateMouseData data)
    {
        if (FieldCameraBehaviour.TileUnder(data) is { } tile)
        {
            EndDragAt(tile);
        }
        else
        {
            End();
        }
    }
}
