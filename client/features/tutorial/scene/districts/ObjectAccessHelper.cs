/*
 * Holds the scene objects and cameras that are set on it, and finds the script's triggers, actions
 * and go-next rules by searching beneath TriggerRoot on each read. MainController, TriggerHandler
 * and NextTriggerActivatorHandler reach it through Instance, which is null while no helper holds
 * the place. TriggerRoot has to be set before those lists are read, and FieldCameraRoot before
 * Start, which picks the main camera once.
 */
using Engine.Objects;
using Engine.World;
using Varnis.Client.LockedDistrict.NextTriggerActivator;
using Varnis.Client.LockedDistrict.TriggerAction;
using Varnis.Client.LockedDistrict.Triggers;

namespace Varnis.Client.LockedDistrict;

/// <summary>The district scene's references as its author sets them, and the script's parts found under them.</summary>
[OptionalService("while no tutorial district scene is loaded")]
public sealed class ObjectAccessHelper : Behaviour
{
    public const string MainCameraLayer = "LobbyBackground";

    private static readonly DistrictSingle<ObjectAccessHelper> Single = new();

    // Filled anew on every read, so that a script read each frame allocates nothing.
    private readonly List<TriggerBase> _triggers = [];
    private readonly List<ActionBase> _actions = [];
    private readonly List<GoNextWhenBase> _rules = [];
    private readonly List<Camera> _cameras = [];
    private Camera? _fieldMainCamera;
    private SceneObject? fieldCameraRoot;
    private SceneObject? firstTrigger;
    private SceneObject? triggerRoot;
    private Camera? uiHudCamera;
    private Camera? uiObjectCamera;
    private Camera? uiPopupCamera;
    private Camera? uiTopCamera;
    private SceneObject? unitRoot;

    public static ObjectAccessHelper? Instance => Single.Current;

    public SceneObject? FieldCameraRoot
    {
        get => fieldCameraRoot;
        set => fieldCameraRoot = value;
    }

    /// <summary>
    /// MainController arms this one by its object name, so it must share its name with a trigger
    /// beneath TriggerRoot.
    /// </summary>
    public SceneObject? FirstTrigger
    {
        get => firstTrigger;
        set => firstTrigger = value;
    }

    public SceneObject? TriggerRoot
    {
        get => triggerRoot;
        set => triggerRoot = value;
    }

    public Camera? UiHudCamera
    {
        get => uiHudCamera;
        set => uiHudCamera = value;
    }

    public Camera? UiObjectCamera
    {
        get => uiObjectCamera;
        set => uiObjectCamera = value;
    }

    public Camera? UiPopupCamera
    {
        get => uiPopupCamera;
        set => uiPopupCamera = value;
    }

    public Camera? UiTopCamera
    {
        get => uiTopCamera;
        set => uiTopCamera = value;
    }

    public SceneObject? UnitRoot
    {
        get => unitRoot;
        set => unitRoot = value;
    }

    /// <summary>The triggers under the trigger root; the list is refilled by the next read.</summary>
    public IReadOnlyList<TriggerBase> AllTriggers => Under(TriggerRoot, _triggers);

    /// <summary>
    /// Each read returns the same list object with new content. A caller that keeps the result
    /// across reads needs its own copy, as MainController takes with ToArray.
    /// </summary>
    public IReadOnlyList<ActionBase> AllActionBases => Under(TriggerRoot, _actions);

    public IReadOnlyList<GoNextWhenBase> AllGoNextWhenBases => Under(TriggerRoot, _rules);

    public IReadOnlyList<Camera> AllFieldCameras => Under(FieldCameraRoot, _cameras);

    /// <summary>
    /// Null until Start has run, and afterwards too when no field camera draws the layer.
    /// </summary>
    public Camera? Maincamera => _fieldMainCamera;

    /// <summary>
    /// Claim keeps an earlier holder, so a second helper does not displace the first, and its
    /// Release leaves the first in place.
    /// </summary>
    protected override void Awake() => Single.Claim(this);

    protected override void OnDestroy() => Single.Release(this);

    protected override void Start()
    {
        var layer = LayerRegistry.NameToLayer(MainCameraLayer);
        // A negative index means the layer name is not registered, so no camera is asked about it.
        // Otherwise the first match in search order wins.
        _fieldMainCamera = layer < 0 ? null : AllFieldCameras.FirstOrDefault(camera => camera.Draws(layer));
    }

    private static List<T> Under<T>(SceneObject? root, List<T> into)
        where T : class
    {
        if (root is null)
        {
            // Empties the list so that results from an earlier root do not linger.
            into.Clear();
        }
        else
        {
            root.GetComponentsInChildren(into);
        }

        return into;
    }
}
