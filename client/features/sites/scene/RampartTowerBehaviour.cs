/*
 * Shows one rampart tower and who holds it. Initialize subscribes to the model, starts loading its
 * prefab and calls UpdateHolder, which runs again on each record change to switch the marks and
 * the gathering effect. The prefab and the effect share the Load routine and differ only in the
 * callback that receives the instance. Since the effect arrives later, _gatheringLoading bars a
 * second request and KeepGatheringEffect checks the holder again on arrival. Release stops the
 * routines, so it also resets the flags they would have cleared.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Core;
using Engine.Objects;
using EngineHelper;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// A rampart tower on the map: its model, its ground ring while selected or focused, the mark of who holds it, and a
/// gathering effect while a player holds it. Its details window is not built yet: selecting it says so.
/// </summary>
public sealed class RampartTowerBehaviour : Behaviour, IBuddyRampartTower, INearSiteView<RampartTower>
{
    public const string DecalPath = "effect/common/3d/decal_ground_selecting_white";
    public const string GatheringEffectPath = "effect/common/3d/fx_resources";
    public const string GatheringLayer = "Decal2";

    private SelectDecal? _decal;
    private SceneObject? _gatheringEffectObject;
    /// <summary>
    /// True from the request for the gathering effect until KeepGatheringEffect runs or Release
    /// stops the load.
    /// </summary>
    private bool _gatheringLoading;
    private Logging _logger = new(nameof(RampartTowerBehaviour));
    private RampartTower? _rampartTower;
    private SceneObject? _rampartTowerObject;

    public RampartTower? Value => _rampartTower;

    public Vector3 BuddyPosition => SceneObject.Position;

    public bool Valid => !IsDestroyed && !SceneObject.IsDestroyed;

    public SelectDecal Decal => _decal ??= new SelectDecal(this, DecalPath);

    public SceneObject? GatheringEffectObject => _gatheringEffectObject;

    public void Initialize(RampartTower rampartTower, IReporter? reporter)
    {
        ArgumentNullException.ThrowIfNull(rampartTower);
        // Works on the tower still held in the field, so it comes before the new one is stored.
        Unsubscribe();
        SceneObject.Name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", "RampartTower", rampartTower.Record.InstanceId);
        SceneObject.Position = rampartTower.Hex.World3D.ToEngineForm();
        _logger = new Logging(SceneObject.Name, reporter);
        _rampartTower = rampartTower;
        rampartTower.OnSelected += OnSelected;
        rampartTower.OnFocused += OnFocused;
        rampartTower.OnDeselected += OnDecalOff;
        rampartTower.OnUnfocused += OnDecalOff;
        rampartTower.OnRecordChanged += UpdateHolder;
        if (rampartTower.Data?.PrefabPath is { Length: > 0 } path)
        {
            // On a failed load the callback receives null, and the field simply stays empty.
            StartRoutine(Load(path, RampartBehaviour.ModelLayer, model => _rampartTowerObject = model));
        }
        else
        {
            _logger.WriteWarningLine("NO MODEL FOR RAMPART TOWER {0}", rampartTower.Record.DataKey);
        }

        // Called after _rampartTower is stored, because KeepGatheringEffect reads that field to
        // decide whether the effect is still wanted.
        UpdateHolder(rampartTower);
    }

    public void Release()
    {
        // Comes first, so no load can finish and hand over an object while the view is being taken
        // down.
        StopAllRoutines();
        Decal.LoadStopped();
        // A stopped routine never calls its callback, so the flag is cleared by hand; left true,
        // it would block the effect for the next tower shown by this view.
        _gatheringLoading = false;
        _rampartTowerObject?.Destroy();
        _rampartTowerObject = null;
        CloseMarks();
        Unsubscribe();
        _rampartTower = null;
    }

    public void PlaySoundByTouch() => AudioSystem.Required.PlaySfx(RampartBehaviour.ClickSound);

    public void SetActiveSelectEffect(bool state) => Decal.SetActive(state);

    private void Unsubscribe()
    {
        if (_rampartTower is not { } tower)
        {
            return;
        }

        tower.OnSelected -= OnSelected;
        tower.OnFocused -= OnFocused;
        tower.OnDeselected -= OnDecalOff;
        tower.OnUnfocused -= OnDecalOff;
        tower.OnRecordChanged -= UpdateHolder;
    }

    private void OnSelected(RampartTower tower)
    {
        SetActiveSelectEffect(true);
        PlaySoundByTouch();
        UiSystem.Required.ShowContentNotReadyMessage();
    }

    private void OnFocused(RampartTower tower) => SetActiveSelectEffect(true);

    private void OnDecalOff(RampartTower tower) => SetActiveSelectEffect(false);

    // The marks say who holds the tower: the monsters, the player or another player; the gathering effect shows a
    // player's hold on the model.
    private void UpdateHolder(RampartTower tower)
    {
        var ui = UiSystem.Required;
        // Monsters are tested first, so their mark wins over a user's.
        if (tower.Record.OccupiedByMonster)
        {
            ui.Open<EnemyRampartTowerReinforcementMark>(this);
            ui.Close<AllyRampartTowerReinforcementMark>(this);
            ui.Close<MyRampartTowerReinforcementMark>(this);
        }
        else
        {
            // All marks are closed before one is opened, so a tower passing from another player to
            // the local one does not keep the old mark. With no holder, none is opened.
            CloseMarks();
            if (tower.OccupiedByUser)
            {
                if (tower.Record.OccupiedUserInstanceId == My.UserInstanceId)
                {
                    ui.Open<MyRampartTowerReinforcementMark>(this);
                }
                else
                {
                    ui.Open<AllyRampartTowerReinforcementMark>(this);
                }
            }
        }

        // Tested apart from the marks, as the effect is the same for the local player and others:
        // a change from one user to another keeps the effect already shown.
        if (tower.OccupiedByUser)
        {
            // Two record changes during one load start one load: the first sets the flag, the
            // second finds it set.
            if (_gatheringEffectObject is null && !_gatheringLoading)
            {
                _gatheringLoading = true;
                StartRoutine(Load(GatheringEffectPath, GatheringLayer, KeepGatheringEffect));
            }

            return;
        }

        // Removes only an effect already shown. A load still running goes on, and
        // KeepGatheringEffect discards its result if no user holds the tower by then.
        _gatheringEffectObject?.Destroy();
        _gatheringEffectObject = null;
    }

    private void CloseMarks()
    {
        var ui = UiSystem.Required;
        ui.Close<AllyRampartTowerReinforcementMark>(this);
        ui.Close<EnemyRampartTowerReinforcementMark>(this);
        ui.Close<MyRampartTowerReinforcementMark>(this);
    }

    // The holder may have changed while the effect was coming.
    private void KeepGatheringEffect(SceneObject? effect)
    {
        // Cleared whatever the outcome, so after a failed load, which passes null, the next record
        // change under a user's hold tries again.
        _gatheringLoading = false;
        // Comparing with true also covers a null tower, which counts as not held.
        if (_rampartTower?.OccupiedByUser == true)
        {
            _gatheringEffectObject = effect;
        }
        else
        {
            effect?.Destroy();
        }
    }

    /// <summary>
    /// Calls done once when it runs to its end, with null if there was no template, and not at all
    /// if it is stopped while waiting.
    /// </summary>
    private IEnumerator Load(string path, string layer, Action<SceneObject?> done)
    {
        SceneObject? template = null;
        yield return AssetLoader.LoadAsync<SceneObject>(path, loaded => template = loaded);
        if (template is null)
        {
            // Reported rather than skipped, because the gathering callback must clear its loading
            // flag even on failure.
            done(null);
            yield break;
        }

        var instance = SceneObject.Instantiate(template, SceneObject);
        // The layer is set before the instance is handed over, since the callback may destroy it.
        LayerHelper.ChangeLayerRecursive(instance, layer);
        done(instance);
    }
}
