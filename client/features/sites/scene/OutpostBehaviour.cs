/*
 * Stands one outpost on the map and keeps its view in step with the model's events. Initialize
 * places the scene object, sets up the selection ring, hands the event handlers to _bound, then
 * draws the camp and requests the floor plate. From then on the events drive it: focus moves the
 * camera, selection opens or closes the window, and an alliance update redraws the camp. The floor
 * plate arrives later through a callback, with _floorLoad telling a current request from an
 * outdated one.
 */
using System.Numerics;
using Core;
using Engine.Objects;
using EngineHelper;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.UI;
using Varnis.Shared.Helper;

namespace Varnis.Client;

/// <summary>
/// The view of one outpost: its camp in the colour of the local player's relation to it, the floor plate of its
/// map quarter, the occupation window on selection, and the camera following it while it is focused.
/// </summary>
[RequireComponent(typeof(SelectEffectBehaviour))]
public sealed class OutpostBehaviour : Behaviour, ISiteBehaviour<Outpost>, IBuddyOutpost
{
    private readonly ViewBindings _bound = new();
    private Logging _logger = new(nameof(OutpostBehaviour));
    private Outpost? _outpost;
    /// <summary>
    /// Number of the newest floor request. A callback that carries an older number finds a mismatch
    /// and drops its template.
    /// </summary>
    private int _floorLoad;
    private SceneObject? _floorEffect;

    public Outpost? Outpost => _outpost;

    Outpost? ISiteBehaviour<Outpost>.Value => _outpost;

    /// <summary>
    /// Meant to be read only after Initialize has stored the model; the ! silences the compiler and
    /// checks nothing at run time.
    /// </summary>
    Outpost IBuddyOutpost.Value => _outpost!;

    public Actor? Actor { get; private set; }

    public SceneObject? FloorEffect { get => _floorEffect; private set => _floorEffect = value; }

    public SelectEffectBehaviour SelectEffect => SceneObject.GetComponent<SelectEffectBehaviour>()!;

    public bool Valid => !IsDestroyed && !SceneObject.IsDestroyed;

    public Vector3 BuddyPosition => SceneObject.Position;

    /// <summary>The floor plate of the tile's map quarter.</summary>
    public static string FloorPath(Varnis.Shared.HexLibrary.Hex hex) => "field_building/building_base/" + KingdomAreaHelper.GetCastleArea(hex) + "_building_base_01";

    public void Initialize(Outpost model, IReporter? reporter)
    {
        ArgumentNullException.ThrowIfNull(model);
        SceneObject.Position = model.Hex.World3D.ToEngineForm();
        _logger = new Logging(SceneObject.Name, reporter);
        var effect = SelectEffect;
        // Both listeners and the ring compare against this one object, so it is set before
        // listening is switched on.
        effect.FieldObject = model;
        effect.FocusListener.OutpostListening = true;
        effect.SelectionListener.OutpostListening = true;
        // The ring's team is fixed here and not read from the outpost: Enemy with Small makes
        // DecalPath choose the red ring without the x4 suffix.
        effect.TeamType = TeamType.Enemy;
        effect.SizeType = SelectSizeType.Small;
        _outpost = model;
        Bind<Action<Outpost>>(h => model.OnDeselected += h, h => model.OnDeselected -= h, _ => UiSystem.Required.Close<OccupationInfo>(this));
        Bind<Action<Outpost>>(h => model.OnFocused += h, h => model.OnFocused -= h, _ => FieldCameraBehaviour.Attach(SceneObject));
        Bind<Action<Outpost>>(h => model.OnSelected += h, h => model.OnSelected -= h, OnSelected);
        Bind<Action<Outpost>>(h => model.OnUnfocused += h, h => model.OnUnfocused -= h, _ => FieldCameraBehaviour.Detach());
        // The relation to the local player can change with the alliance, so the camp is rebuilt
        // from the prefab path as it reads then.
        Bind<Action<Outpost>>(h => model.UserCenter.OnAllianceUpdated += h, h => model.UserCenter.OnAllianceUpdated -= h, UpdateModel);
        UpdateModel(model);
        CreateFloorEffect();
    }

    /// <summary>
    /// Ends listening and clears the bindings only; the camp and the plate are taken down by
    /// DestroyModel and DestroyFloor.
    /// </summary>
    public void Release()
    {
        var effect = SelectEffect;
        effect.FocusListener.OutpostListening = false;
        effect.SelectionListener.OutpostListening = false;
        _bound.Clear();
    }

    public void UpdateModel(Outpost outpost)
    {
        ArgumentNullException.ThrowIfNull(outpost);
        DestroyModel();
        Actor = ActorSystem.Play(SceneObject, SceneObject.Name, outpost.CampPrefabPath);
    }

    public void CreateFloorEffect()
    {
        if (_outpost is not { } outpost)
        {
            return;
        }

        // The callback captures its own number. After two calls the field is 2, so the callback
        // holding 1 returns without touching the plate, even if it arrives last.
        var load = ++_floorLoad;
        SiteTemplates.Load(FloorPath(outpost.Hex), template =>
        {
            if (load != _floorLoad || IsDestroyed || template is null)
            {
                return;
            }

            // The old plate goes only once the new template is here, so the ground is not bare
            // while loading.
            DestroyFloor();
            FloorEffect = EffectInPlay.CreateNew(SceneObject, template, autoClosing: false).SceneObject;
            LayerHelper.ChangeLayerRecursive(FloorEffect, SiteLayers.Decal1);
        });
    }

    public void DestroyModel()
    {
        Actor?.SceneObject.Destroy();
        Actor = null;
    }

    public void DestroyFloor()
    {
        FloorEffect?.Destroy();
        FloorEffect = null;
    }

    /// <summary>
    /// Takes the handler once so that add and remove can be given the same delegate instance; a
    /// lambda written again beside -= would be a different delegate and would remove nothing.
    /// </summary>
    private void Bind<TDelegate>(Action<TDelegate> add, Action<TDelegate> remove, TDelegate handler)
        where TDelegate : Delegate => _bound.Add(add, remove, handler);

    private void OnSelected(Outpost outpost)
    {
        // Set before Open, so the tile is already in place when the window opens.
        UiParameterContainer.Tile = outpost.TileCenter.Active;
        UiSystem.Required.Open<OccupationInfo>(this);
    }
}
