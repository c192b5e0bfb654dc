/*
 * Image restyles itself when this changes, so kept draw lists are remade.
 */
namespace Engine.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}
