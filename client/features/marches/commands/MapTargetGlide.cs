using System.Numerics;
using EngineHelper;
using Engine.Objects;
using Varnis.Client.Behaviours;
using Varnis.Data;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Takes the map camera to something found on the map: a route line from the player's castle, a short glide (0.1 s
/// per tile width, at most 0.3 s), then the target is selected. A target deselected during the glide ends it; a
/// stopped command takes the selection and the line away.
/// </summary>
[RequireComponent(typeof(SingleLerp))]
public abstract class MapTargetGlide<T> : Command
    where T : class
{
    public const float LineSpeed = 0.2f;
    public const float SecondsPerTile = 0.1f;
    public const float MaxSeconds = 0.3f;

    // The camera stops a hair short of the target on the castle's side.
    private const float Nudge = 0.01f;

    private Action? _unsubscribeDeselected;
    private TargetIndicatorBehaviour? _line;

    public TargetIndicatorBehaviour? Line => _line;

    protected abstract T? Target { get; }

    /// <summary>The glide time for a distance between two world points, in tile widths.</summary>
    public static float GlideSeconds(Vector3 from, Vector3 to) => MathF.Min(MaxSeconds, SecondsPerTile * (Vector3.Distance(from, to) / Hex.Size));

    protected abstract Hex TileOf(T target);

    /// <summary>Listens to the target's deselection until the returned action is run.</summary>
    protected abstract Action OnDeselected(T target, Action handler);

    protected abstract void Select(T target);

    protected abstract void Deselect(T target);

    /// <summary>True when the target may still be selected at the end of the glide; by default always.</summary>
    protected virtual bool Selectable(T target) => true;

    protected override void OnStart()
    {
        if (Target is not { } target)
        {
            Cancel();
            return;
        }

        var lerp = SceneObject.GetComponent<SingleLerp>()!;
        lerp.OnEnd -= OnGlideEnd;
        lerp.OnEnd += OnGlideEnd;
        OnCancel -= OnStopped;
        OnCancel += OnStopped;
        OnDestroyed -= OnGone;
        OnDestroyed += OnGone;
        _unsubscribeDeselected = OnDeselected(target, Ok);

        var to = TileOf(target).World3D.ToEngineForm();
        var castle = My.Castle;
        var from = castle?.Hex.World3D.ToEngineForm() ?? to;
        if (castle is not null)
        {
            _line = TargetIndicatorBehaviour.CreateNew(TeamType.Neutrality, castle.CenterPosition, to, LineSpeed);
        }

        var seconds = GlideSeconds(from, to);
        FieldCameraBehaviour.Move(to, seconds);
        lerp.Play(0f, 1f, TimeSpan.FromSeconds(seconds));
    }

    private void OnGlideEnd(float value)
    {
        if (!Alive || Target is not { } target)
        {
            return;
        }

        // Selecting takes the selection from whatever held it, this target too: the glide is over by then.
        StopListeningToDeselection();
        if (Selectable(target))
        {
            var to = TileOf(target).World3D.ToEngineForm();
            var castleX = My.Castle?.Hex.World3D.ToEngineForm().X ?? to.X;
            FieldCameraBehaviour.MoveImmediately(to + new Vector3(castleX > to.X ? -Nudge : Nudge, 0f, 0f));
            UiParameterContainer.Possible = true;
            Select(target);
            UiParameterContainer.Possible = false;
        }
        else
        {
            UiSystem.Required.ShowMessage("$str_ui_target_info_change");
        }

        Ok();
    }

    private void OnStopped(Command command)
    {
        if (Target is { } target)
        {
            Deselect(target);
        }
    }

    private void OnGone(Command command)
    {
        SceneObject.GetComponent<SingleLerp>()?.OnEnd -= OnGlideEnd;
        OnCancel -= OnStopped;
        OnDestroyed -= OnGone;
        StopListeningToDeselection();
        if (_line is { IsDestroyed: false } line && !line.SceneObject.IsDestroyed)
        {
            line.SceneObject.Destroy();
        }

        _line = null;
    }

    private void StopListeningToDeselection()
    {
        _unsubscribeDeselected?.Invoke();
        _unsubscribeDeselected = null;
    }
}
