/*
 * Camera event of a model animation, adding shake and zoom values to the inherited animation name
 * and time. Both type fields start as None and the numbers at zero.
 */
namespace Varnis.Data.AnimationEventData;

public sealed class CameraEventData : AniEventData
{
    public CameraEventType EventType { get; set; } = CameraEventType.None;
    public float ShakeDuration { get; set; }
    public float ShakeRange { get; set; }
    public CameraShakeType ShakeType { get; set; } = CameraShakeType.None;
    public float ZoomInDistanceRate { get; set; }
    public float ZoomInDuration { get; set; }
    public float ZoomOutDuration { get; set; }
    public float ZoomOutRatio { get; set; }
}
