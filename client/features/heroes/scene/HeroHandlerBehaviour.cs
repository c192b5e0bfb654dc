using System.Collections;
using System.Numerics;
using Engine.Graphics;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;
using Engine.World;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// Shows the chosen hero's model in the hero status scene on its floor decal (by rarity): made when the hero's status
/// begins or its introduction ends, cross-faded into another hero's, posed when the hero is tapped, and turned by
/// dragging. Without a model path the scene shows no model, and every later step finds none and does nothing.
/// </summary>
public sealed class HeroHandlerBehaviour : Behaviour
{
    public const string HeroChangeSound = "audio/sfx/effect/hero_change";

    /// <summary>The render layer the hero status camera films, so the city left behind stays out of view.</summary>
    public const string HeroLayer = "HeroAppear";

    public const string StageChild = "hero_stage";
    public const float StaySeconds = 3f;

    // Degrees the model turns per unit of horizontal drag.
    public const float TurnPerDrag = -0.5f;

    private ActorUsingAnimationInPlay? _actor;
    private AnimationInPlay? _fadeModel;
    private SceneObject? _floorEffect;
    private Hero? _hero;
    private readonly List<string> _played = [];
    private HeroFadeTargets _fade = new(null, null);
    private readonly Dictionary<HeroAbility, int> _lastHeroSp = new(ReferenceEqualityComparer.Instance);
    private Routine? _crossFade;
    private Routine? _stay;
    private Routine? _levelUp;
    private Routine? _gradeUp;

    /// <summary>True from <see cref="Initialize"/> until <see cref="Release"/>.</summary>
    public bool Showing { get; private set; }

    public ActorUsingAnimationInPlay? Actor => _actor;

    public SceneObject? FloorEffect => _floorEffect;

    /// <summary>The one-shot effects played so far, by template path, in order.</summary>
    public IReadOnlyList<string> PlayedEffects => _played;

    /// <summary>True while a cross-fade runs; drags are ignored meanwhile.</summary>
    public bool Changed { get; private set; }

    /// <summary>The floor decal's template of a rarity; none for a rarity without one.</summary>
    public static string? FloorDecalPath(RarityType rarity) => rarity switch
    {
        RarityType.Uncommon => "effect/common/3d/fx_heroinfo_floor_decal_uncommon",
        RarityType.Rare => "effect/common/3d/fx_heroinfo_floor_decal_rare",
        RarityType.Unique => "effect/common/3d/fx_heroinfo_floor_decal_unique",
        RarityType.Legendary => "effect/common/3d/fx_heroinfo_floor_decal_legendary",
        _ => null,
    };

    public void Initialize()
    {
        Showing = true;
        SceneObject.Find(StageChild)?.SetActive(true);
        Listen(true);
    }

    /// <summary>The scene stays loaded after the hero screens close, so the stage and the decal go, else they would stand in the city.</summary>
    public void Release()
    {
        Showing = false;
        SceneObject.Find(StageChild)?.SetActive(false);
        _floorEffect?.Destroy();
        _floorEffect = null;
        Listen(false);
        StopAllRoutines();
        _crossFade = null;
        _stay = null;
        _levelUp = null;
        _gradeUp = null;
        Changed = false;
        RemoveActor();
    }

    /// <summary>Makes <paramref name="hero"/>'s model (once: an existing model stays) and its decal.</summary>
    public void Create(Hero hero)
    {
        if (_actor is not null || hero.UnitData is null)
        {
            return;
        }

        Watch(_hero, false);
        _hero = hero;
        Watch(hero, true);
        var path = HeroAppearModel.AppearPath(hero);
        if (path.Length > 0)
        {
            HeroAppearModel.Register(path);
            var key = hero.UnitData.ResourceKey + "_appear";
            var caches = DataManager.Required;
            _actor = ActorSystem.Play(SceneObject, SceneObject.Name, path, caches.Hero3dEffectDataCache.Find(key), caches.Hero3dSoundDataCache.Find(key));

            // The model arrives under the actor on its layer, so the hero camera alone films it.
            LayerHelper.ChangeLayerRecursive(_actor.SceneObject, HeroLayer);
            _actor.SetUseEffect(hero.Record.UserInstanceId == My.UserInstanceId || GameManager.Required.QualityLevel is QualityLevelType.High or QualityLevelType.Highest);
            _actor.SetTrigger(HeroAppearModel.StayTrigger);
        }

        CreateFloorEffect(hero);
        _fade = new HeroFadeTargets(_actor?.SceneObject, _floorEffect);
        _fadeModel = _actor?.Model;
    }

    public void RemoveActor()
    {
        Watch(_hero, false);
        _actor?.SceneObject.Destroy();
        _actor = null;
        _fade = new HeroFadeTargets(null, _floorEffect);
        _fadeModel = null;
    }

    /// <summary>Fires a pose, standing the model straight with its effects full and no glow.</summary>
    public void SetHeroTrigger(string trigger)
    {
        if (_actor is not { } actor)
        {
            return;
        }

        actor.SetTrigger(trigger);
        actor.SceneObject.LocalRotation = Quaternion.Identity;
        Show(HeroModelFade.Rest);
    }

    /// <summary>Turns the model by a drag, unless the skill window is open, a cross-fade runs or there is no model.</summary>
    public void Turn(InputStateMouseData drag)
    {
        if (UiParameterContainer.SkillUiOn || Changed || _actor is not { } actor)
        {
            return;
        }

        actor.SceneObject.LocalRotation = Quaternion.Concatenate(actor.SceneObject.LocalRotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(TurnPerDrag * drag.Delta.X)));
    }

    private void Listen(bool on)
    {
        var users = GameManager.Required.Managers.UserManager;
        if (users is not null)
        {
            users.OnHeroStatusBegan -= Began;
        }

        var heroes = GameManager.Required.Managers.HeroManager;
        if (heroes is not null)
        {
            heroes.OnLevelChanged -= LevelChanged;
            heroes.OnStarClassChanged -= StarClassChanged;
        }

        GameStateHelper.OnChangeHeroModel -= ChangeModel;
        HeroStatusSceneHelper.OnHeroAppearVideoEnd -= VideoEnded;
        HeroStatusSceneHelper.OnDrag -= Turn;
        if (!on)
        {
            return;
        }

        if (heroes is not null)
        {
            heroes.OnLevelChanged += LevelChanged;
            heroes.OnStarClassChanged += StarClassChanged;
        }

        if (users is not null)
        {
            users.OnHeroStatusBegan += Began;
        }

        GameStateHelper.OnChangeHeroModel += ChangeModel;
        HeroStatusSceneHelper.OnHeroAppearVideoEnd += VideoEnded;
        HeroStatusSceneHelper.OnDrag += Turn;
    }

    private void Began(Hero? hero)
    {
        if (hero is not null)
        {
            RemoveActor();
            Create(hero);
        }
    }

    private void VideoEnded() => Began(UiParameterContainer.Hero);

    private void ChangeModel(Hero hero)
    {
        StopRoutine(_crossFade);
        _crossFade = StartRoutine(FadeModel(hero));
        AudioSystem.Required.PlaySfx(HeroChangeSound);
        UiParameterContainer.Hero = hero;
    }

    private IEnumerator FadeModel(Hero hero)
    {
        Changed = true;
        for (var t = 0f; t < HeroModelFade.PhaseSeconds; t += EngineTime.DeltaTime)
        {
            Show(HeroModelFade.Out(t));
            yield return null;
        }

        RemoveActor();
        Create(hero);
        for (var t = 0f; t < HeroModelFade.PhaseSeconds; t += EngineTime.DeltaTime)
        {
            Show(HeroModelFade.In(t));
            yield return null;
        }

        Show(HeroModelFade.Rest);
        Changed = false;
        _crossFade = null;
    }

    private void Show(in HeroModelFade fade)
    {
        // The model loads after the actor is made: its materials join the fade once it stands there.
        if (_actor?.Model is { } model && model != _fadeModel)
        {
            _fade = new HeroFadeTargets(_actor.SceneObject, _floorEffect);
            _fadeModel = model;
        }

        _actor?.Model?.ChangeEffectEventDataAlpha(fade.EffectAlpha);
        _fade.Apply(fade);
    }

    // A rarity without a decal keeps the one shown.
    private void CreateFloorEffect(Hero hero)
    {
        if (hero.UnitData is not { } unit || FloorDecalPath(unit.Rarity) is not { } path)
        {
            return;
        }

        _floorEffect?.Destroy();
        _floorEffect = new SceneObject("floor_" + unit.Rarity.ToString().ToLowerInvariant(), SceneObject);
        var mesh = new SceneObject("decal_mesh", _floorEffect);
        SceneShapes.Unnamed(mesh.AddComponent<ShapeRenderer>(), PrimitiveShape.Cylinder, path, new Vector3(2.6f, 0.02f, 2.6f), new Color(0.9f, 0.8f, 0.4f));
        var glow = new SceneObject("decal_glow", _floorEffect);
        var sparks = glow.AddComponent<ParticleSystem>();
        sparks.Effect = path;
        sparks.StartColor = new Color(1f, 0.9f, 0.5f);
        sparks.StartSize = 0.08f;
        sparks.StartSpeed = 0.6f;
        sparks.StartLifetime = 1.5f;
        sparks.EmissionRate = 6f;
        sparks.MaxParticles = 16;
        glow.AddComponent<ParticleSystemRenderer>();
        LayerHelper.ChangeLayerRecursive(_floorEffect, HeroLayer);
    }

    private void Watch(Hero? hero, bool on)
    {
        if (hero is null)
        {
            return;
        }

        hero.OnSelected -= Selected;
        hero.OnDeselected -= Deselected;
        foreach (var ability in _lastHeroSp.Keys)
        {
            ability.OnRecordChanged -= AbilityChanged;
        }

        _lastHeroSp.Clear();
        if (!on)
        {
            return;
        }

        hero.OnSelected += Selected;
        hero.OnDeselected += Deselected;
        foreach (var ability in hero.HeroAbilityCenter.ActivedCaptainAbilities)
        {
            _lastHeroSp[ability] = ability.Record.Sp;
            ability.OnRecordChanged += AbilityChanged;
        }
    }

    private void LevelChanged(IReadOnlyList<Hero> heroes)
    {
        if (_actor is not null && _hero is { } shown && heroes.Any(hero => hero.Record.InstanceId == shown.Record.InstanceId))
        {
            StopRoutine(_levelUp);
            _levelUp = StartRoutine(PlayWhenModelExists(HeroSceneTemplates.LevelUpEffect, 0f));
        }
    }

    // The hero window opens the star-up result once this effect has played (1.7 s after the reply).
    private void StarClassChanged(IReadOnlyList<Hero> heroes)
    {
        if (_hero is { } shown && heroes.Any(hero => hero.Record.InstanceId == shown.Record.InstanceId))
        {
            StopRoutine(_gradeUp);
            _gradeUp = StartRoutine(PlayWhenModelExists(HeroSceneTemplates.GradeUpEffect, 0f));
        }
    }

    // Several raises in quick succession play one effect each.
    private void AbilityChanged(HeroAbility ability)
    {
        if (_lastHeroSp.TryGetValue(ability, out var last) && ability.Record.Sp > last)
        {
            StartRoutine(PlayWhenModelExists(HeroSceneTemplates.SkillUpEffect, 0.4f));
        }

        _lastHeroSp[ability] = ability.Record.Sp;
    }

    private IEnumerator PlayWhenModelExists(string path, float delay)
    {
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }

        yield return new WaitUntil(() => _actor is not null);
        _played.Add(path);
        SiteTemplates.Load(path, template =>
        {
            if (template is not null && !IsDestroyed && SceneObject.ActiveInHierarchy)
            {
                EffectInPlay.CreateNew(SceneObject, template, autoClosing: true);
            }
        });
    }

    private void Selected(Hero hero)
    {
        SetHeroTrigger(HeroAppearModel.RandomTrigger);

        // The first tap's stay stands: a later tap within the wait does not put it off.
        _stay ??= StartRoutine(StayLater());
    }

    private void Deselected(Hero hero) => SetHeroTrigger(HeroAppearModel.StayTrigger);

    private IEnumerator StayLater()
    {
        yield return new WaitForSeconds(StaySeconds);
        _stay = null;
        SetHeroTrigger(HeroAppearModel.StayTrigger);
    }
}
