/*
 * Numbers the shake directions; None is 2, so an unset value means Horizontal.
 */
namespace Varnis.Data;

public enum CameraShakeType
{
    Horizontal = 0,
    Vertical = 1,
    None = 2,
}
