/*
 * Shows one rampart and colours its domain by tower holder. Initialize drops earlier
 * subscriptions, subscribes to the new model, starts loading its prefab in a routine and draws the
 * domain at once. Later changes of occupation call DrawDomain again, which sorts the tiles through
 * the static Domain method and hands them to the boundary set. Release stops pending loads,
 * removes the model and unsubscribes, leaving the view ready for another Initialize.
 */
using System.Collections;
using System.Globalization;
using Core;
using Engine.Objects;
using EngineHelper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// A rampart on the map: its model, its ground ring while selected or focused, and its domain's boundary coloured
/// by who holds its towers.
/// </summary>
public sealed class RampartBehaviour : Behaviour, INearSiteView<Rampart>
{
    public const string DecalPath = "effect/common/3d/decal_ground_selecting_whitex4";
    public const string ClickSound = "audio/sfx/ui/click";
    public const string ModelLayer = "SpriteRenderers";

    private BoundarySetBehaviour? _boundarySet;
    private SelectDecal? _decal;
    private Logging _logger = new(nameof(RampartBehaviour));
    private Rampart? _rampart;
    private SceneObject? _rampartObject;

    public Rampart? Rampart => _rampart;

    public BoundarySetBehaviour? BoundarySet => _boundarySet;

    public SceneObject? RampartObject => _rampartObject;

    /// <summary>
    /// Created on first read, which may even be in Release; that costs little, because the decal
    /// loads nothing until SetActive is called.
    /// </summary>
    public SelectDecal Decal => _decal ??= new SelectDecal(this, DecalPath);

    /// <summary>
    /// The domain's colours: all ally while every known tower is held by a user (or none is known); otherwise the
    /// towers' tiles by holder and the rest of the domain neutral.
    /// </summary>
    public static (IReadOnlyList<Hex> Ally, IReadOnlyList<Hex> Enemy, IReadOnlyList<Hex> Neutral) Domain(IEnumerable<Hex> domain, IReadOnlyList<RampartTower> towers)
    {
        ArgumentNullException.ThrowIfNull(towers);
        // All is also true for an empty list, so a rampart with no known towers gets its whole
        // domain as ally.
        if (towers.All(static tower => tower.OccupiedByUser))
        {
            return ([.. domain], [], []);
        }

        List<Hex> ally = [.. towers.Where(static t => t.OccupiedByUser).Select(static t => t.Hex)];
        // A tower held by neither a user nor monsters enters neither list, so its tile falls to
        // neutral when the domain contains it.
        List<Hex> enemy = [.. towers.Where(static t => t.Record.OccupiedByMonster).Select(static t => t.Hex)];
        var taken = new HashSet<Hex>(ally.Concat(enemy));
        // Add returns false for a tile already in the set, which skips held tower tiles and
        // repeats alike: domain A, B, B, C with A ally leaves B, C as neutral.
        return (ally, enemy, [.. domain.Where(taken.Add)]);
    }

    public void Initialize(Rampart rampart, IReporter? reporter)
    {
        ArgumentNullException.ThrowIfNull(rampart);
        // Must run before _rampart is overwritten, since it unsubscribes from the rampart in that
        // field; initializing twice with one model therefore leaves one set of handlers.
        Unsubscribe();
        SceneObject.Name = string.Format(CultureInfo.InvariantCulture, "{0}:{1}_{2}", rampart.DisplayName, "Rampart", rampart.Record.InstanceId);
        SceneObject.Position = rampart.Hex.World3D.ToEngineForm();
        _logger = new Logging(SceneObject.Name, reporter);
        // Reused when the view is initialized again, and needed before DrawDomain, which does
        // nothing without it.
        _boundarySet ??= BoundarySetBehaviour.CreateNew(SceneObject);
        _rampart = rampart;
        rampart.OnSelected += OnSelected;
        rampart.OnFocused += OnFocused;
        rampart.OnDeselected += OnDecalOff;
        rampart.OnUnfocused += OnDecalOff;
        rampart.RampartTowerCenter.OnOccupyingStateUpdated += DrawDomain;
        // The pattern rejects missing data, a null path and an empty path alike, and all three end
        // in the warning.
        if (rampart.Data?.PrefabPath is { Length: > 0 } path)
        {
            StartRoutine(LoadModel(path));
        }
        else
        {
            _logger.WriteWarningLine("NO MODEL FOR RAMPART {0}", rampart.Record.DataKey);
        }

        // The event reports only later changes, so the present state is drawn here.
        DrawDomain(rampart);
    }

    public void Release()
    {
        // The decal's load runs as a routine of this behaviour too, so this stops both it and the
        // model's load.
        StopAllRoutines();
        // A stopped load never reaches the line that clears its loading flag; without this call,
        // later requests would think a ring was still coming and start none.
        Decal.LoadStopped();
        _rampartObject?.Destroy();
        _rampartObject = null;
        // Needs _rampart still set, so the field is cleared only afterwards.
        Unsubscribe();
        _rampart = null;
    }

    public void PlaySoundByTouch() => AudioSystem.Required.PlaySfx(ClickSound);

    public void SetActiveSelectEffect(bool state) => Decal.SetActive(state);

    private void Unsubscribe()
    {
        if (_rampart is not { } rampart)
        {
            return;
        }

        rampart.OnSelected -= OnSelected;
        rampart.OnFocused -= OnFocused;
        rampart.OnDeselected -= OnDecalOff;
        rampart.OnUnfocused -= OnDecalOff;
        rampart.RampartTowerCenter.OnOccupyingStateUpdated -= DrawDomain;
    }

    private void OnSelected(Rampart rampart)
    {
        SetActiveSelectEffect(true);
        PlaySoundByTouch();
    }

    private void OnFocused(Rampart rampart) => SetActiveSelectEffect(true);

    private void OnDecalOff(Rampart rampart) => SetActiveSelectEffect(false);

    private void DrawDomain(Rampart rampart)
    {
        if (_boundarySet is not { } boundary)
        {
            return;
        }

        // The towers are copied into a list because Domain takes one and may walk it three times.
        var (ally, enemy, neutral) = Domain(rampart.DomainHices, [.. rampart.RampartTowerCenter.All]);
        boundary.AllyHices = ally;
        boundary.EnemyHices = enemy;
        boundary.NeutralityHices = neutral;
    }

    private IEnumerator LoadModel(string path)
    {
        SceneObject? template = null;
        yield return AssetLoader.LoadAsync<SceneObject>(path, loaded => template = loaded);
        // Without a template the rampart stays without a model, while its boundary and ring work
        // as before.
        if (template is null)
        {
            yield break;
        }

        _rampartObject = SceneObject.Instantiate(template, SceneObject);
        LayerHelper.ChangeLayerRecursive(_rampartObject, ModelLayer);
    }
}
