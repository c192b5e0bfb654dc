using System.Numerics;
using Core;
using Engine.Objects;
using EngineHelper;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// The view of one castle on the kingdom map, taken from its spawner's pool: it stands on the castle's tile with the
/// model of its level, the owner's alliance flag, the shield dome and the relocation, shows the name and title tags
/// near the map and the alliance mark far away, and opens the castle's information window when it is selected.
/// </summary>
[RequireComponent(typeof(CastleModelBehaviour))]
[RequireComponent(typeof(CastleMigrationBehaviour))]
[RequireComponent(typeof(AllianceFlagBehaviour))]
[RequireComponent(typeof(SelectEffectBehaviour))]
[RequireComponent(typeof(ShieldEffectBehaviour))]
[RequireComponent(typeof(FireEffectBehaviour))]
[RequireComponent(typeof(HitEffectBehaviour))]
[RequireComponent(typeof(AppearanceEffectBehaviour))]
[RequireComponent(typeof(FloorModelBehaviour))]
public sealed class CastleBehaviour : Behaviour, ISiteBehaviour<Castle>, IBuddyCastle
{
    private readonly ViewBindings _bound = new();
    private Castle? _castle;

    /// <summary>The castle shown, kept after release until the view is bound again.</summary>
    public Castle? Castle => _castle;

    Castle? ISiteBehaviour<Castle>.Value => _castle;

    Castle IBuddyCastle.Value => _castle!;

    public SelectEffectBehaviour SelectEffect => SceneObject.GetComponent<SelectEffectBehaviour>()!;

    public bool Valid => !IsDestroyed && !SceneObject.IsDestroyed;

    public Vector3 BuddyPosition => SceneObject.Position;

    public void Initialize(Castle model, IReporter? reporter)
    {
        ArgumentNullException.ThrowIfNull(model);
        SceneObject.Position = model.Hex.World3D.ToEngineForm();
        _castle = model;
        ApplyAlliance();
        if (model.TileCenter.IsMoving)
        {
            Migration.Play(new ModelPathHolder(model), new MigrationPathHolder(model), model.Mine);
        }
        else
        {
            Model.ShowStay(new ModelPathHolder(model));
        }

        ApplyShield();
        ApplyViewLayer(FieldCameraBehaviour.ViewLayer);
        var effect = SelectEffect;
        effect.FieldObject = model;
        effect.FocusListener.CastleListening = true;
        effect.SelectionListener.CastleListening = true;
        effect.TeamType = My.GetTeamType(model);
        effect.SizeType = SelectSizeType.Medium;
        var actions = model.ActionCenter;
        Bind<Action<Castle>>(h => actions.OnFire += h, h => actions.OnFire -= h, OnFire);
        Bind<Action<Castle>>(h => actions.OnShieldChanged += h, h => actions.OnShieldChanged -= h, _ => ApplyShield());
        Bind<Action<Castle>>(h => model.AllianceCenter.OnAllianceJoined += h, h => model.AllianceCenter.OnAllianceJoined -= h, _ => ApplyAlliance());
        Bind<Action<Castle>>(h => model.AllianceCenter.OnAllianceLeaved += h, h => model.AllianceCenter.OnAllianceLeaved -= h, _ => ApplyAlliance());
        Bind<Action<Castle>>(h => model.AllianceMarkCenter.OnBannerChanged += h, h => model.AllianceMarkCenter.OnBannerChanged -= h, c => Flag.UpdateBanner(new BannerPathColorHolder(c.AllianceMarkCenter.Active)));
        Bind<Action<Castle>>(h => model.AllianceMarkCenter.OnEmblemChanged += h, h => model.AllianceMarkCenter.OnEmblemChanged -= h, c => Flag.UpdateEmblem(new EmblemPathColorHolder(c.AllianceMarkCenter.Active)));
        Bind<Action<Castle>>(h => model.BuildingCenter.OnModelChanged += h, h => model.BuildingCenter.OnModelChanged -= h, _ => Model.ShowStay(new ModelPathHolder(model)));
        Bind<Action<Castle>>(h => model.TileCenter.OnTileIndexChanged += h, h => model.TileCenter.OnTileIndexChanged -= h, OnTileIndexChanged);
        Bind<Action<Castle>>(h => model.OnAllySelect += h, h => model.OnAllySelect -= h, OnSelect);
        Bind<Action<Castle>>(h => model.OnDeselected += h, h => model.OnDeselected -= h, _ => UiSystem.Required.Close<CastleInfo>(this));
        Bind<Action<Castle>>(h => model.OnEnemySelect += h, h => model.OnEnemySelect -= h, OnSelect);
        Bind<Action<Castle>>(h => model.OnMeSelect += h, h => model.OnMeSelect -= h, OnSelect);
        Bind<Action<Castle>>(h => model.OnUnfocused += h, h => model.OnUnfocused -= h, _ => FieldCameraBehaviour.Detach());
        _bound.Add(GameStateHelper.ViewLayerChangeEndEvent, ApplyViewLayer);
    }

    public void Release()
    {
        _bound.Clear();
        var effect = SelectEffect;
        effect.FocusListener.CastleListening = false;
        effect.SelectionListener.CastleListening = false;
        var ui = UiSystem.Required;
        ui.Close<FieldAllianceMark>(this);
        ui.Close<FieldCastleTag>(this);
        ui.Close<FieldUserTitleTag>(this);
        ui.Close<FocusMenuAllyCastle>(this);
        ui.Close<FocusMenuEnemyCastle>(this);
    }

    protected override void OnEnable()
    {
        if (_castle is not null)
        {
            ApplyShield();

            // Hiding stopped the flag, and a castle hidden when its owner joined could not load one.
            ApplyAlliance();
        }

        ApplyViewLayer(FieldCameraBehaviour.ViewLayer);
    }

    private AllianceFlagBehaviour Flag => SceneObject.GetComponent<AllianceFlagBehaviour>()!;

    private CastleModelBehaviour Model => SceneObject.GetComponent<CastleModelBehaviour>()!;

    private CastleMigrationBehaviour Migration => SceneObject.GetComponent<CastleMigrationBehaviour>()!;

    private void Bind<TDelegate>(Action<TDelegate> add, Action<TDelegate> remove, TDelegate handler)
        where TDelegate : Delegate => _bound.Add(add, remove, handler);

    private void ApplyShield()
    {
        var shield = SceneObject.GetComponent<ShieldEffectBehaviour>()!;
        if (_castle?.ActionCenter.Shield == true)
        {
            shield.Play();
        }
        else
        {
            shield.Stop();
        }
    }

    // The owner's alliance flies its mark over the castle; a castle of no alliance, or one whose mark is not known, flies none. The selection
    // ring takes the colour of the castle's new relation to the player.
    private void ApplyAlliance()
    {
        SelectEffect.TeamType = My.GetTeamType(_castle);
        if (_castle?.AllianceMarkCenter.Active is { } mark)
        {
            Flag.Play(mark.BannerPathColorHolder, mark.EmblemPathColorHolder);
        }
        else
        {
            Flag.Stop();
        }
    }

    private void ApplyViewLayer(ViewLayerType layer)
    {
        if (_castle is null || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var ui = UiSystem.Required;

        if (layer == ViewLayerType.Layer3)
        {
            ui.Close<FieldCastleTag>(this);
            ui.Close<FieldUserTitleTag>(this);
            ui.Open<FieldAllianceMark>(this);
        }
        else
        {
            ui.Close<FieldAllianceMark>(this);
            ui.Open<FieldCastleTag>(this);
            ui.Open<FieldUserTitleTag>(this);
        }
    }

    private void OnTileIndexChanged(Castle castle)
    {
        SceneObject.Position = castle.Hex.World3D.ToEngineForm();
        SceneObject.GetComponent<HitEffectBehaviour>()!.Stop();
        Migration.Play(new ModelPathHolder(castle), new MigrationPathHolder(castle), castle.Mine);
    }

    private void OnFire(Castle castle) => SceneObject.GetComponent<FireEffectBehaviour>()!.Play(new FirePathHolder(castle));

    private void OnSelect(Castle castle)
    {
        AudioSystem.Required.PlayClick();
        UiParameterContainer.Castle = castle;
        var ui = UiSystem.Required;
        ui.Open<CastleInfo>(this);
        ui.Close<FieldTacticsMenu>();
    }

    /// <summary>The model of the castle's level.</summary>
    public sealed class ModelPathHolder(Castle castle) : IPathHolder
    {
        public string SomePath => castle.BuildingCenter.LevelData?.ModelingPath ?? string.Empty;
    }

    /// <summary>The relocation effect in the colour of the castle's relation to the local player.</summary>
    public sealed class MigrationPathHolder(Castle castle) : IPathHolder
    {
        public string SomePath => My.GetTeamType(castle) is TeamType.Me or TeamType.Ally ? CastleMigrationBehaviour.OwnPath : CastleMigrationBehaviour.OtherPath;
    }

    /// <summary>The fire of the castle's hall row.</summary>
    public sealed class FirePathHolder(Castle castle) : IPathHolder
    {
        public string SomePath => castle.CastleData?.FireEffectPath ?? string.Empty;
    }
}
