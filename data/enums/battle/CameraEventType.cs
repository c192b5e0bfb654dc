/*
 * Numbers the camera events; None is 3, so an unset value means ZoomIn.
 */
namespace Varnis.Data;

public enum CameraEventType
{
    ZoomIn = 0,
    ZoomOut = 1,
    Shake = 2,
    None = 3,
}
