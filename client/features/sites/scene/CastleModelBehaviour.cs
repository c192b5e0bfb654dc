using System.Numerics;
using Engine.Objects;
using Varnis.Client.Behaviours;
using Varnis.Shared.Helper;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// The model of a castle view: kept while the level's model path stays, replaced when it changes; each showing stops
/// the castle's timed effects, shows the floor plate of the tile's quarter and sets the model's trigger. A tap on the
/// model selects the castle.
/// </summary>
public sealed class CastleModelBehaviour : Behaviour
{
    public const string Stay = "stay";
    public const string Move = "move";
    public const string Attack = "attack";

    // The keep of the highest level over the middle of its block.
    private static readonly Vector3 PickBox = new(1.5f, 2.1f, 1.5f);

    private TimeInvoker? _timer;

    public Actor? Actor { get; private set; }

    public void ShowStay(IPathHolder ph) => Play(ph, Stay);

    public void ShowAttack(IPathHolder ph) => Play(ph, Attack);

    /// <summary>The arrival after a relocation: "move" with the appearance flash, then "stay" a second later.</summary>
    public void ShowMove(IPathHolder ph)
    {
        Play(ph, Move);
        SceneObject.GetComponent<AppearanceEffectBehaviour>()?.Play();
        _timer?.RunAsync(1f, () => ShowStay(ph));
    }

    public void Hide()
    {
        if (Actor is not null)
        {
            FieldCameraBehaviour.DetachIfAttaching(Actor.SceneObject);
            Actor.SceneObject.SetActive(false);
        }

        SceneObject.GetComponent<AppearanceEffectBehaviour>()?.Stop();
        SceneObject.GetComponent<FloorModelBehaviour>()?.Hide();
    }

    protected override void Awake()
    {
        var timer = new SceneObject(nameof(TimeInvoker), SceneObject);
        _timer = timer.AddComponent<TimeInvoker>();
    }

    protected override void OnEnable() => Actor?.SceneObject.SetActive(true);

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void Play(IPathHolder ph, string trigger)
    {
        SceneObject.GetComponent<AppearanceEffectBehaviour>()?.Stop();
        SceneObject.GetComponent<FireEffectBehaviour>()?.Stop();
        SceneObject.GetComponent<HitEffectBehaviour>()?.Stop();
        var path = ph.SomePath;
        if (Actor is not null && Actor.Path != path)
        {
            Actor.SceneObject.Destroy();
            Actor = null;
        }

        if (Actor is null)
        {
            Actor = ActorSystem.Play(SceneObject, SceneObject.Name, path);
            ActorPickerBehaviour.Attach(Actor, PickBox, SiteModelTemplates.BlockMiddle);
            Actor.OnClick += SelectCastle;
        }

        SceneObject.GetComponent<FloorModelBehaviour>()?.Play(SceneObject, new FloorPathHolder(FieldCameraBehaviour.TileAt(SceneObject.Position)));
        Actor.SceneObject.SetActive(true);
        if (Actor.SceneObject.ActiveInHierarchy)
        {
            Actor.SetTrigger(trigger);
        }
    }

    private void SelectCastle()
    {
        if (SceneObject.GetComponent<CastleBehaviour>() is ISiteBehaviour<Castle> { Value: { } castle })
        {
            KingdomObjectSelectionHelper.Select(castle);
        }
    }

    /// <summary>The castle floor plate of the map quarter the tile lies in.</summary>
    public sealed class FloorPathHolder(Hex hex) : IPathHolder
    {
        public string SomePath => "field_building/building_base/" + KingdomAreaHelper.GetCastleArea(hex) + "_building_base_02";
    }
}
