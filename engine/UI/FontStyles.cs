/*
 * Each style has its own bit, so Bold with Italic is 3.
 */
namespace Engine.UI;

[Flags]
public enum FontStyles
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    Underline = 4,
}
