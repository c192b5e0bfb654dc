/*
 * Shows one selected tile by reacting to that tile's events: selection loads the ground marker and
 * opens the window, deselection undoes both, and losing focus removes only the marker. Objects are
 * pooled, so Initialize binds a tile and Release must unbind it before the object serves another.
 * Marker loads finish through a callback, and a shared counter decides whether a result is still
 * wanted.
 */
using System.Globalization;
using System.Numerics;
using Core;
using Engine.Objects;
using EngineHelper;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// The object of a selected bare tile: a ground marker (white on ground where something may stand, red elsewhere)
/// and the empty tile's window while the tile is selected.
/// </summary>
public sealed class TileBehaviour : Behaviour, IBuddyTile
{
    public const string FloorEffectName = "floor_effect";

    private readonly ViewBindings _bound = new();
    private Logging _logger = new(nameof(TileBehaviour));
    /// <summary>
    /// Number of the latest marker request, raised on create, destroy and release. Selecting takes
    /// it from 0 to 2 and the load remembers 2; deselecting makes it 3, so a template arriving
    /// later is dropped.
    /// </summary>
    private int _floorLoad;

    public Tile? Tile { get; private set; }

    Tile IBuddyTile.Value => Tile!;

    public SceneObject? FloorEffect { get; private set; }

    public bool Valid => !IsDestroyed && !SceneObject.IsDestroyed;

    public Vector3 BuddyPosition => SceneObject.Position;

    public void Initialize(Tile tile, IReporter? reporter)
    {
        ArgumentNullException.ThrowIfNull(tile);
        SceneObject.Name = string.Format(CultureInfo.InvariantCulture, "Tile({0}, {1})", tile.Hex.X, tile.Hex.Y);
        SceneObject.Position = tile.Hex.World3D.ToEngineForm();
        _logger = new Logging(SceneObject.Name, reporter);
        Tile = tile;
        // Handlers must be bound before the tiles root calls Select on an already selected tile,
        // or that call would show nothing.
        _bound.Add<Action<Tile>>(h => tile.OnDeselected += h, h => tile.OnDeselected -= h, _ =>
        {
            DestroyFloorEffect();
            UiSystem.Required.Close<EmptyTileInfo>(this);
        });
        _bound.Add<Action<Tile>>(h => tile.OnSelected += h, h => tile.OnSelected -= h, OnSelected);
        _bound.Add<Action<Tile>>(h => tile.OnUnfocused += h, h => tile.OnUnfocused -= h, _ => DestroyFloorEffect());
    }

    /// <summary>Nothing: a tile object shows the same in the field as it did before.</summary>
    public void ChangeToFieldSubScene()
    {
    }

    public void Release()
    {
        _bound.Clear();
        StopAllRoutines();
        // Outdates any load still under way, so it cannot put a marker on a pooled object.
        _floorLoad++;
    }

    private void OnSelected(Tile tile)
    {
        CreateFloorEffect(tile);
        AudioSystem.Required.PlayClick();
        UiParameterContainer.Tile = tile;
        var ui = UiSystem.Required;
        ui.Open<EmptyTileInfo>(this);
        ui.Close<FieldTacticsMenu>();
    }

    private void CreateFloorEffect(Tile tile)
    {
        // Removes the earlier marker first, so selecting twice never leaves two.
        DestroyFloorEffect();
        var load = ++_floorLoad;
        var path = SelectEffectBehaviour.DecalPath(tile.Valid ? TeamType.Neutrality : TeamType.Enemy, SelectSizeType.Small)!;
        SiteTemplates.Load(path, template =>
        {
            if (load != _floorLoad || IsDestroyed || template is null)
            {
                return;
            }

            FloorEffect = SceneObject.Instantiate(template, SceneObject);
            FloorEffect.Name = FloorEffectName;
        });
    }

    private void DestroyFloorEffect()
    {
        _floorLoad++;
        FloorEffect?.Destroy();
        FloorEffect = null;
    }
}
