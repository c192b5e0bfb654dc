/*
 * Ties one pooled map view to one alliance building, from Initialize until Release, which
 * AllianceBuildingsRootBehaviour calls. Initialize stores the building and its team, starts the
 * floor and model loads, then subscribes to events. A landed model starts the overlay load and,
 * when built, the flag load, since both are placed on the model. These callbacks compare a
 * captured _binding with the current one, so a reused view ignores loads begun for its previous
 * building. Afterwards events drive the view: completion swaps the model, manager upserts re-judge
 * team and draw order, and selection opens or closes windows.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Core;
using Engine.Objects;
using Engine.World;
using EngineHelper;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// One alliance building on the map: its floor plate, its model (under construction or built), the territory overlay
/// under it in the colour of how the player stands to its alliance, the alliance flag on a built model, the name tag,
/// and its windows while selected. Loads finish later: each lands only on the building it was started for.
/// </summary>
[RequireComponent(typeof(SelectEffectBehaviour))]
public sealed class AllianceBuildingBehaviour : Behaviour, IBuddyAllianceBuilding
{
    public const string AllyDomainSightPath = "field_object_root/domain_sight_ally";
    public const string EnemyDomainSightPath = "field_object_root/domain_sight_enemy";
    public const string BuildEffectPath = "effect/common/3d/fx_bg_fort_spawn_02";
    public const string DestroyEffectPath = "effect/common/3d/fx_field_building_hit_01";
    public const string TouchSound = "audio/sfx/alert/building_levelup_start";
    /// <summary>
    /// Compared with Record.DataKey in OnSelected; the building that carries it gets
    /// FocusMenuAltarOfBlood instead of AllianceBuildingInfo.
    /// </summary>
    public const long AltarOfBloodKey = 9999;

    // The overlay's art spans one tile a unit; a medium building's square is two tiles wider and its middle lies
    // towards the north-west tile.
    private const float SightScale = 1.17f;
    private static readonly Vector3 MediumSightShift = new(0f, 0f, 0.8f);

    /// <summary>
    /// Holds the event subscriptions made through Bind. Initialize clears it before binding anew,
    /// so a view initialized twice does not react twice, and Release clears it so that a pooled
    /// view stops listening.
    /// </summary>
    private readonly ViewBindings _bound = new();
    private AllianceBuilding? _allianceBuilding;
    private Logging _logger = new(nameof(AllianceBuildingBehaviour));
    private SceneObject? _floor;
    private SceneObject? _model;
    private SceneObject? _domainSight;
    private AllianceFlag? _flag;
    /// <summary>
    /// The team the current overlay was chosen for. OnManagerUpsert compares it with a fresh answer
    /// to tell a change of side from a mere change of order.
    /// </summary>
    private TeamType _teamType;
    /// <summary>
    /// Raised by both Initialize and Release. For example, a load started at 3 finds 4 after
    /// Release and 5 after the next Initialize, so its callback does nothing in either case.
    /// </summary>
    private int _binding;

    /// <summary>
    /// Null before the first Initialize and again after Release; load callbacks and OnManagerUpsert
    /// test for that.
    /// </summary>
    public AllianceBuilding? Value => _allianceBuilding;

    AllianceBuilding IBuddyAllianceBuilding.Value => _allianceBuilding!;

    public Vector3 BuddyPosition => SceneObject.Position;

    public bool Valid => !IsDestroyed && !SceneObject.IsDestroyed;

    public SceneObject? Floor => _floor;

    public SceneObject? Model => _model;

    public SceneObject? DomainSight => _domainSight;

    public AllianceFlag? Flag => _flag;

    public TeamType TeamType => _teamType;

    public SelectEffectBehaviour SelectEffect => SceneObject.GetComponent<SelectEffectBehaviour>()!;

    /// <summary>
    /// Takes a building over for this view. The team must be set before LoadModel, and the building
    /// before either load, because Bound rejects any callback while _allianceBuilding is null, even
    /// one that runs at once.
    /// </summary>
    public void Initialize(AllianceBuilding allianceBuilding, IReporter? reporter)
    {
        ArgumentNullException.ThrowIfNull(allianceBuilding);
        _bound.Clear();
        _binding++;
        SceneObject.Name = string.Format(CultureInfo.InvariantCulture, "{0}:{1}", allianceBuilding.DisplayName, allianceBuilding.Record.InstanceId);
        SceneObject.Position = allianceBuilding.Hex.World3D.ToEngineForm();
        _logger = new Logging(SceneObject.Name, reporter);

        // Known before any load: a cached template arrives at once and its overlay needs the team.
        _allianceBuilding = allianceBuilding;
        _teamType = My.GetTeamType(allianceBuilding);
        var effect = SelectEffect;
        effect.FieldObject = allianceBuilding;
        effect.FocusListener.AllianceBuildingListening = true;
        effect.SelectionListener.AllianceBuildingListening = true;
        effect.TeamType = _teamType;
        // Whatever is not Small counts as Medium here, including a building whose Data is missing.
        effect.SizeType = allianceBuilding.Data?.Scale == ScaleType.Small ? SelectSizeType.Small : SelectSizeType.Medium;
        LoadFloor(allianceBuilding);
        LoadModel(allianceBuilding);
        Bind<Action<AllianceBuilding>>(h => allianceBuilding.OnBuilt += h, h => allianceBuilding.OnBuilt -= h, OnBuilt);
        Bind<Action<AllianceBuilding>>(h => allianceBuilding.OnDeselected += h, h => allianceBuilding.OnDeselected -= h, OnDeselected);
        Bind<Action<AllianceBuilding>>(h => allianceBuilding.OnSelected += h, h => allianceBuilding.OnSelected -= h, OnSelected);
        Bind<Action<SubScene>>(h => GameStateHelper.OnSubSceneChanged += h, h => GameStateHelper.OnSubSceneChanged -= h, OnSubSceneChanged);
        var marks = allianceBuilding.AllianceMarkCenter;
        // The flag may not have loaded yet, in which case the change is skipped; CreateFlag reads
        // the active mark when its template lands, so the newer banner still shows.
        Bind<Action<AllianceBuilding, AllianceMark>>(h => marks.OnBannerChanged += h, h => marks.OnBannerChanged -= h, (_, mark) => _flag?.ChangeOnBannerTexture(mark.BannerPathColorHolder));
        Bind<Action<AllianceBuilding, AllianceMark>>(h => marks.OnEmblemChanged += h, h => marks.OnEmblemChanged -= h, (_, mark) => _flag?.ChangeOnEmblemTexture(mark.EmblemPathColorHolder));
        if (Manager is { } manager)
        {
            Bind<Action<IReadOnlyList<AllianceBuilding>>>(h => manager.OnUpsert += h, h => manager.OnUpsert -= h, _ => OnManagerUpsert());
        }

        UiSystem.Required.Open<FieldAllianceBuildingTag>(this);
    }

    /// <summary>
    /// Returns the view to a bare state for the pool. The building reference is dropped last
    /// because the deletion check still needs it, and _binding is raised so that pending loads
    /// cannot refill the view.
    /// </summary>
    public void Release()
    {
        var effect = SelectEffect;
        effect.FocusListener.AllianceBuildingListening = false;
        effect.SelectionListener.AllianceBuildingListening = false;
        _binding++;
        DestroyModel();
        _floor?.Destroy();
        _floor = null;
        // Only a deleted building gets the fall effect; one that merely left sight is released
        // without it.
        if (_allianceBuilding?.Record.Deleted == true)
        {
            PlayDestroyEffect();
        }

        UiSystem.Required.Close<FieldAllianceBuildingTag>(this);
        _bound.Clear();
        _allianceBuilding = null;
    }

    public void PlayBuildEffect() => PlayEffect(BuildEffectPath);

    // Run by the game, not by this view: the view goes back to the pool as the building goes.
    public void PlayDestroyEffect()
    {
        var at = SceneObject.Position;
        GameManager.Required.StartRoutine(DestroyEffect(at));
    }

    public void PlaySoundByTouch() => AudioSystem.Required.PlaySfx(TouchSound);

    private static AllianceBuildingManager? Manager => GameManager.Required.Managers.AllianceBuildingManager;

    private void Bind<TDelegate>(Action<TDelegate> add, Action<TDelegate> remove, TDelegate handler)
        where TDelegate : Delegate => _bound.Add(add, remove, handler);

    private void LoadFloor(AllianceBuilding building)
    {
        var binding = _binding;
        SiteTemplates.Load(building.FloorPrefabPath, template =>
        {
            // Bound is tested first, so a late load places nothing at all. The old floor is
            // destroyed only once its replacement has been placed.
            if (Bound(binding) && SiteTemplates.Place(template, SceneObject, SiteLayers.Decal1) is { } floor)
            {
                _floor?.Destroy();
                _floor = floor;
            }
        });
    }

    private void LoadModel(AllianceBuilding building)
    {
        var binding = _binding;
        // Read once, when the load starts, so the model path and the later decision to add a flag
        // agree even if the record changes in between.
        var built = building.Record.Built;
        var path = (built ? building.Data?.PrefabPath : building.Data?.ConsPrefabPath) ?? string.Empty;
        SiteTemplates.Load(path, template =>
        {
            // Without a template there is no overlay or flag either, as both are started from this
            // callback.
            if (!Bound(binding) || template is null)
            {
                return;
            }

            DestroyModel();
            _model = SceneObject.Instantiate(template, SceneObject);
            CreateDomainSight();
            if (built)
            {
                CreateFlag(building);
            }
        });
    }

    private bool Bound(int binding) => binding == _binding && Valid && _allianceBuilding is not null;

    /// <summary>
    /// Clears the overlay and flag along with the model they stand on, so no field keeps pointing
    /// at an object that went with it. Calling it with nothing loaded is harmless.
    /// </summary>
    private void DestroyModel()
    {
        _flag = null;
        _domainSight?.Destroy();
        _domainSight = null;
        _model?.Destroy();
        _model = null;
    }

    /// <summary>
    /// Loads the overlay for the current team; every team but Ally uses the enemy art. It needs a
    /// live model, so LoadModel calls it after setting _model, and OnManagerUpsert only when there
    /// is one.
    /// </summary>
    private void CreateDomainSight()
    {
        var binding = _binding;
        SiteTemplates.Load(_teamType == TeamType.Ally ? AllyDomainSightPath : EnemyDomainSightPath, template =>
        {
            // The model can be removed by OnBuilt while this load is pending. The overlay is then
            // dropped, and the next model starts its own.
            if (!Bound(binding) || template is null || _model is not { IsDestroyed: false } model || _allianceBuilding is not { } building)
            {
                return;
            }

            _domainSight?.Destroy();
            var sight = _domainSight = SceneObject.Instantiate(template, model);
            var length = building.Data?.TerritoryLength ?? 0;
            // With a territory length of 4, a small building's overlay is scaled to 4 * 1.17 =
            // 4.68 and a medium one's to (4 + 2) * 1.17 = 7.02. Any other scale, or missing Data,
            // keeps the template's size and logs a warning.
            switch (building.Data?.Scale)
            {
                case ScaleType.Small:
                    sight.LocalScale = new Vector3(length * SightScale, length * SightScale, 1f);
                    break;
                case ScaleType.Medium:
                    sight.LocalPosition += MediumSightShift;
                    sight.LocalScale = new Vector3((length + 2) * SightScale, (length + 2) * SightScale, 1f);
                    break;
                default:
                    _logger.WriteWarningLine("NOT IMPLEMENTATION.");
                    break;
            }

            ApplySortingOrder();
        });
    }

    // Where overlays overlap the oldest building's is drawn on top: it is the one whose claim wins.
    private void ApplySortingOrder()
    {
        // An overlay that is still loading needs nothing here, since its callback calls this
        // method once it is in place.
        if (_domainSight is null || _allianceBuilding is not { } building || Manager is not { } manager)
        {
            return;
        }

        var order = manager.GetOrderByTime(building);
        foreach (var renderer in _domainSight.GetComponentsInChildren<Renderer>(true))
        {
            renderer.SortingOrder = order;
        }
    }

    private void CreateFlag(AllianceBuilding building)
    {
        var path = building.AllianceMarkCenter.PrefabPath;
        if (path.Length == 0)
        {
            return;
        }

        var binding = _binding;
        SiteTemplates.Load(path, template =>
        {
            if (!Bound(binding) || template is null)
            {
                return;
            }

            if (_model is not { IsDestroyed: false } model)
            {
                _logger.WriteWarningLine("CASTLEBEHAVIOUR 'CreateAllianceMark' >> NOT EXIST MODEL : {0}", building.Record.InstanceId);
                return;
            }

            var made = SceneObject.Instantiate(template, model);
            if (made.GetComponent<AllianceFlag>() is not { } flag)
            {
                _logger.WriteWarningLine("CASTLEBEHAVIOUR 'CreateAllianceMark' >> NOT EXIST COMPONENT : AllianceMarkBehaviour");
                return;
            }

            if (building.AllianceMarkCenter.Active is not { } mark)
            {
                _logger.WriteWarningLine("CASTLEBEHAVIOUR 'CreateAllianceMark' >> NOT EXIST ALLIANCEMARK : {0}", building.Record.InstanceId);
                return;
            }

            flag.ChangeOnBannerTexture(mark.BannerPathColorHolder);
            flag.ChangeOnEmblemTexture(mark.EmblemPathColorHolder);
            // Set only after both textures are applied; until then the mark events find no flag to
            // change.
            _flag = flag;
        });
    }

    /// <summary>
    /// Expects Record.Built to be true already, because LoadModel picks the model from it. The
    /// construction model goes at once, so only the floor shows until the built model has loaded.
    /// </summary>
    private void OnBuilt(AllianceBuilding building)
    {
        DestroyModel();
        LoadModel(building);
        PlayBuildEffect();
    }

    // Joining or leaving the owning alliance turns the overlay; otherwise only the draw order may have moved.
    private void OnManagerUpsert()
    {
        if (_allianceBuilding is not { } building)
        {
            return;
        }

        var team = My.GetTeamType(building);
        if (team == _teamType)
        {
            ApplySortingOrder();
            return;
        }

        _teamType = team;
        SelectEffect.TeamType = team;
        _domainSight?.Destroy();
        _domainSight = null;
        // With no model yet, nothing is loaded here: the pending model load will call
        // CreateDomainSight, which reads the team just stored.
        if (_model is not null)
        {
            CreateDomainSight();
        }
    }

    private void OnSelected(AllianceBuilding building)
    {
        PlaySoundByTouch();
        // Set before the windows open, so that it already names this building when they do.
        UiParameterContainer.AllianceBuilding = building;
        var ui = UiSystem.Required;
        ui.Open<FocusMenuDetailAllianceBuilding>(this);
        if (building.Record.DataKey == AltarOfBloodKey)
        {
            ui.Open<FocusMenuAltarOfBlood>(this);
        }
        else
        {
            ui.Open<AllianceBuildingInfo>(this);
        }
    }

    /// <summary>
    /// Closes both variants that OnSelected chooses between, without checking the key again, and
    /// two further focus menus that OnSelected does not open.
    /// </summary>
    private void OnDeselected(AllianceBuilding building)
    {
        var ui = UiSystem.Required;
        ui.Close<AllianceBuildingInfo>(this);
        ui.Close<FocusMenuAllianceBuilding>(this);
        ui.Close<FocusMenuDetailAllianceBuilding>(this);
        ui.Close<FocusMenuAltarOfBlood>(this);
        ui.Close<FocusMenuEnemyAllianceBuilding>(this);
    }

    private void OnSubSceneChanged(SubScene subScene)
    {
        if (subScene is FieldSubScene)
        {
            UiSystem.Required.Open<FieldAllianceBuildingTag>(this);
        }
    }

    /// <summary>
    /// The position is taken before the load and Bound is not consulted, so the effect plays where
    /// the building stood even if the view has since been released or reused.
    /// </summary>
    private void PlayEffect(string path)
    {
        var at = SceneObject.Position;
        SiteTemplates.Load(path, template =>
        {
            if (template is not null)
            {
                EffectInPlay.CreateNew(null, template, at, true);
            }
        });
    }

    private static IEnumerator DestroyEffect(Vector3 at)
    {
        // Stays null when the load yields nothing, and then no effect is played.
        SceneObject? template = null;
        yield return AssetLoader.LoadAsync<SceneObject>(DestroyEffectPath, loaded => template = loaded);
        if (template is not null)
        {
            EffectInPlay.CreateNew(null, template, at, true);
        }
    }
}
