using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>
/// The passage from the tutorial city onto the tutorial field: the ring closes from six times its size to 0.11 in
/// 0.6 s of engine time while the hole's view narrows to the field camera's own; at the end the field becomes the
/// active sub-scene once and the window closes.
/// </summary>
[UiLayer(UiLayers.Top)]
[UiPrefabName("tutorial_field_gate_hole")]
public sealed class TutorialFieldGateHoleByButton : TutorialUiBehaviour
{
    // The hole's end scale, that of every timed passage onto the field.
    private const float __holScaleMin = FieldGateHoleTimer.EndScale;

    private GateHole _hole = null!;
    private float _reserveStartTime;
    private bool _tryChanged;

    public void SetHoleScale(float scale) => _hole.SetScale(scale);

    protected override void OnInitialize()
    {
        _hole = new GateHole(this, cityBound: false);
        _hole.ShowThroughHole();

        // A passage under way cannot be backed out of.
        OnBack += () => false;
        OnActivated += FieldGateHole_OnActivated;
        OnDraw += FieldGateHole_OnDraw;
    }

    private bool FieldGateHole_OnActivated()
    {
        _tryChanged = false;
        SetHoleScale(0f);
        _hole.CopyCamera(TutorialFieldCameraBehaviour.MainCamera, place: false);
        if (TutorialFieldCameraBehaviour.MainCamera is { } field)
        {
            _hole.MoveCameraRoots(field);
        }

        _reserveStartTime = EngineTime.Time;
        return true;
    }

    private void FieldGateHole_OnDraw()
    {
        var t = GateHole.Progress(_reserveStartTime, EngineTime.Time);
        SetHoleScale(GateHole.Lerp(FieldGateHoleTimer.StartScale, __holScaleMin, t));
        _hole.SetCameraSize(_hole.OriginalOrthographicSize * GateHole.Lerp(FieldGateHoleTimer.StartView, 1f, t));
        if (t >= 1f && !_tryChanged)
        {
            _tryChanged = true;
            SceneSystem.Required.Current?.Active<NamedTutorialSubScene>();
            Close();
        }
    }
}
