/*
 * Shows one of three look objects and sets whether the button on the same object can be pressed,
 * both decided in SetStatus. The two enable flags are read only there, so changing one takes
 * effect at the next SetStatus call.
 */
using Engine.Objects;
using Engine.UI.Controls;

namespace Varnis.Client.UI.Components;

/// <summary>A button with three looks (not ready, ready, completed), switched by the window through its status.</summary>
public sealed class MultiImageButton : Behaviour
{
    private Status _status = Status.NotReady;
    private SceneObject? _notReady;
    private SceneObject? _ready;
    private SceneObject? _completed;
    private bool _enableForAlways;
    private bool _enableForCompleted;

    public enum Status
    {
        Completed = 0,
        NotReady = 1,
        Ready = 2,
    }

    public SceneObject? NotReady { get => _notReady; set => _notReady = value; }

    public SceneObject? Ready { get => _ready; set => _ready = value; }

    public SceneObject? Completed { get => _completed; set => _completed = value; }

    /// <summary>The button can be pressed in every status.</summary>
    public bool EnableForAlways { get => _enableForAlways; set => _enableForAlways = value; }

    /// <summary>The button can be pressed when completed too.</summary>
    public bool EnableForCompleted { get => _enableForCompleted; set => _enableForCompleted = value; }

    public Status CurrentStatus => _status;

    /// <summary>The button on the same object.</summary>
    public Button? Button => GetComponent<Button>();

    public void SetStatus(Status stat)
    {
        _status = stat;
        // An undefined value is stored in CurrentStatus but leaves the looks and the button as
        // they were.
        if (!Enum.IsDefined(stat))
        {
            return;
        }

        // Ready is pressable whatever the flags say; NotReady needs EnableForAlways, and Completed
        // accepts either flag.
        var (pressable, shown) = stat switch
        {
            Status.Ready => (true, Ready),
            Status.NotReady => (EnableForAlways, NotReady),
            _ => (EnableForCompleted || EnableForAlways, Completed),
        };
        if (Button is { } target)
        {
            target.Interactable = pressable;
        }

        // Unset looks are skipped; if the chosen look itself is unset, the other two are still
        // hidden.
        foreach (var look in (ReadOnlySpan<SceneObject?>)[NotReady, Ready, Completed])
        {
            look?.SetActive(ReferenceEquals(look, shown));
        }
    }

    protected override void Start()
    {
        // Applies the default look when no other status was set before the start; Ready or
        // Completed set earlier was already applied by SetStatus and is kept.
        if (_status == Status.NotReady)
        {
            SetStatus(Status.NotReady);
        }
    }
}
