/*
 * Ties a reusable view to one stronghold at a time. Initialize places the object, sets up its
 * selection marks, builds the actor and subscribes to the model's events through _bound; Release
 * takes these down again. A click on the actor only asks KingdomObjectSelectionHelper to select
 * the model, and the information window opens on the model's own OnSelected event.
 */
using System.Numerics;
using Core;
using Engine.Objects;
using EngineHelper;
using Varnis.Client.BuddyInterfaces;
using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// The view of one stronghold: its model on the anchor tile, its name tag while the map is shown, the information
/// window on selection, and the fall of the fortress when it expires or is destroyed.
/// </summary>
[RequireComponent(typeof(SelectEffectBehaviour))]
public sealed class StrongholdBehaviour : Behaviour, ISiteBehaviour<Stronghold>, IBuddyStronghold
{
    public const string DisappearKey = "$str_ui_toast_disappear_orc_stronghold";
    public const string DeathTrigger = "death";

    /// <summary>
    /// Keeps each subscription together with its removal, so that Release can drop them with one
    /// Clear.
    /// </summary>
    private readonly ViewBindings _bound = new();
    private Logging _logger = new(nameof(StrongholdBehaviour));
    private Stronghold? _stronghold;
    /// <summary>
    /// Set by Release and cleared by Initialize. Release keeps _stronghold, so Terminated can still
    /// read the Deleted flag of its record.
    /// </summary>
    private bool _terminated;

    public Stronghold? Stronghold => _stronghold;

    Stronghold? ISiteBehaviour<Stronghold>.Value => _stronghold;

    Stronghold IBuddyStronghold.Value => _stronghold!;

    public Actor? Actor { get; private set; }

    /// <summary>Released, and its stronghold withdrawn by the server.</summary>
    public bool Terminated => _terminated && _stronghold?.Record.Deleted == true;

    public SelectEffectBehaviour SelectEffect => SceneObject.GetComponent<SelectEffectBehaviour>()!;

    public bool Valid => !IsDestroyed && !SceneObject.IsDestroyed;

    // The fort's walls and towers over the middle of its block.
    private static readonly Vector3 PickBox = new(1.6f, 1.4f, 1.6f);

    public Vector3 BuddyPosition => SceneObject.Position;

    public void Initialize(Stronghold model, IReporter? reporter)
    {
        ArgumentNullException.ThrowIfNull(model);
        SceneObject.Name = string.Format("{0}:{1}", model.DisplayName, model.Record.InstanceId);
        SceneObject.Position = model.Hex.World3D.ToEngineForm();
        _logger = new Logging(SceneObject.Name, reporter);
        _stronghold = model;
        _terminated = false;
        var effect = SelectEffect;
        effect.FieldObject = model;
        effect.FocusListener.StrongholdListening = true;
        effect.SelectionListener.StrongholdListening = true;
        effect.TeamType = TeamType.Enemy;
        effect.SizeType = SelectSizeType.Medium;
        // Release destroys the actor and sets the property to null, so a view bound again builds
        // one from the new model's path. A model without Data gives an empty path.
        var actor = Actor ??= ActorSystem.Play(SceneObject, SceneObject.Name, model.Data?.PrefabPath ?? string.Empty);
        ActorPickerBehaviour.Attach(actor, PickBox, SiteModelTemplates.BlockMiddle);
        // The handlers capture the local actor, not the property, because Release sets Actor to
        // null before it clears _bound.
        Bind<Action>(h => actor.OnClick += h, h => actor.OnClick -= h, () => KingdomObjectSelectionHelper.Select(model));
        UiSystem.Required.Open<FieldStrongholdName>(this);
        Bind<Action<Stronghold>>(h => model.OnDeselected += h, h => model.OnDeselected -= h, _ => UiSystem.Required.Close<StrongholdInfo>(this));
        Bind<Action<Stronghold>>(h => model.OnDestroyed += h, h => model.OnDestroyed -= h, Fall);
        Bind<Action<Stronghold>>(h => model.OnExpired += h, h => model.OnExpired -= h, Fall);
        Bind<Action<Stronghold>>(h => model.OnSelected += h, h => model.OnSelected -= h, OnSelected);
        Bind<Action<SubScene>>(h => model.OnSubSceneChanged += h, h => model.OnSubSceneChanged -= h, OnSubSceneChanged);
    }

    public void Release()
    {
        var effect = SelectEffect;
        effect.FocusListener.StrongholdListening = false;
        effect.SelectionListener.StrongholdListening = false;
        StopAllRoutines();
        Actor?.SceneObject.Destroy();
        Actor = null;
        _terminated = true;
        UiSystem.Required.Close<FieldStrongholdName>(this);
        _bound.Clear();
    }

    public void PlaySoundByTouch() => AudioSystem.Required.PlayClick();

    private void Bind<TDelegate>(Action<TDelegate> add, Action<TDelegate> remove, TDelegate handler)
        where TDelegate : Delegate => _bound.Add(add, remove, handler);

    private void OnSelected(Stronghold stronghold)
    {
        PlaySoundByTouch();
        // Stored before Open, so the stronghold is already in the shared container when the window
        // opens.
        UiParameterContainer.Stronghold = stronghold;
        UiSystem.Required.Open<StrongholdInfo>(this);
    }

    /// <summary>
    /// Handles both destruction and expiry, and only plays the fall. The view stays bound until the
    /// spawner's refresh finds the stronghold no longer alive and releases it, which destroys the
    /// actor.
    /// </summary>
    private void Fall(Stronghold stronghold)
    {
        _logger.WriteDebugLine("DISAPPEAR.");
        UiSystem.Required.ShowMessage(DisappearKey);
        Actor?.SetTrigger(DeathTrigger);
    }

    /// <summary>
    /// A sub-scene in neither group leaves the name tag as it is, open or closed.
    /// </summary>
    private void OnSubSceneChanged(SubScene subScene)
    {
        if (subScene is FieldSubScene)
        {
            UiSystem.Required.Open<FieldStrongholdName>(this);
        }
        else if (subScene is GuardianSubScene or HeroStatusSubScene or LobbySubScene)
        {
            UiSystem.Required.Close<FieldStrongholdName>(this);
        }
    }
}
