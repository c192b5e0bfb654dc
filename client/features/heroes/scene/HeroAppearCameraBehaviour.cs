/*
 * Glides its own scene object along a curve between two markers, one move at a time.
 * OnClick_MoveCamera picks the direction and restarts the clock; LateUpdate then places the object
 * each frame until the end marker is reached, clears the flag and invokes that direction's
 * callback. SetCameraPosition jumps without a glide, and all three markers must be set for a glide
 * to run.
 */
using Engine.Objects;
using Engine.Timing;
using EngineHelper;

namespace Varnis.Client;

/// <summary>
/// Moves the hero view's camera between the information view and the equipment view, on a curve through a centre
/// marker; the scene's buttons and animations start the moves.
/// </summary>
public sealed class HeroAppearCameraBehaviour : Behaviour
{
    private SceneObject? _centerPosition;
    private SceneObject? _equipmentPosition;
    private SceneObject? _informationPosition;

    public enum LookType
    {
        Information = 0,
        Equipment = 1,
    }

    public SceneObject? CenterPosition
    {
        get => _centerPosition;
        set => _centerPosition = value;
    }

    public SceneObject? EquipmentPosition
    {
        get => _equipmentPosition;
        set => _equipmentPosition = value;
    }

    public SceneObject? InformationPosition
    {
        get => _informationPosition;
        set => _informationPosition = value;
    }

    public Action? OnEquipmentMoveEnd { get; set; }

    public Action? OnInformationMoveEnd { get; set; }

    public float CurrentTime { get; set; }

    public float TotalTime { get; set; }

    public bool EquipmentMove { get; set; }

    public bool InformationMove { get; set; }

    public void OnClick_MoveCamera(LookType type, float totalTime)
    {
        switch (type)
        {
            case LookType.Equipment:
                EquipmentMove = true;
                InformationMove = false;
                break;
            case LookType.Information:
                InformationMove = true;
                EquipmentMove = false;
                break;
            default:
                // An unknown type leaves a running move and its clock untouched.
                return;
        }

        TotalTime = totalTime;
        CurrentTime = 0f;
    }

    public void SetCameraPosition(LookType type)
    {
        var marker = type switch
        {
            LookType.Equipment => EquipmentPosition,
            LookType.Information => InformationPosition,
            _ => null,
        };
        if (marker is not null)
        {
            SceneObject.Position = marker.Position;
        }
    }

    /// <summary>
    /// Stops a move where it stands, without invoking its end callback.
    /// </summary>
    public void ResetData()
    {
        EquipmentMove = false;
        InformationMove = false;
    }

    protected override void LateUpdate()
    {
        if (InformationMove && Glide(EquipmentPosition, InformationPosition))
        {
            // Cleared before the callback, so a move the callback starts is not wiped out.
            InformationMove = false;
            OnInformationMoveEnd?.Invoke();
        }

        if (EquipmentMove && Glide(InformationPosition, EquipmentPosition))
        {
            EquipmentMove = false;
            OnEquipmentMoveEnd?.Invoke();
        }

        // Advanced after the glide, so a new move's first frame is drawn at time 0.
        CurrentTime += EngineTime.DeltaTime;
    }

    // True once the camera stands on the end marker. A move of no length arrives at once.
    private bool Glide(SceneObject? from, SceneObject? to)
    {
        if (from is null || to is null || CenterPosition is null)
        {
            // The flag stays set, so the move is tried again next frame.
            return false;
        }

        // With TotalTime 2 and CurrentTime 0.5, u is 0.25; beyond 2 the clamp holds it at 1.
        var u = TotalTime > 0f ? Math.Clamp(CurrentTime / TotalTime, 0f, 1f) : 1f;
        // The curve starts at the opposite marker, not at the camera's current position.
        SceneObject.Position = BezierHelper.GetPoint(from.Position, CenterPosition.Position, to.Position, u);
        return u >= 1f;
    }
}
