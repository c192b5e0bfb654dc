/*
 * Slider derives both its axis and whether fractions are mirrored from this.
 */
namespace Engine.UI.Controls;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
