/*
 * Row composing an icon from background, main and sub image paths.
 */
namespace Varnis.Data;

public sealed class IconData : BaseData
{
    public string? BackgroundImagePath { get; set; }
    public string? MainImagePath { get; set; }
    public string? SubImagePath { get; set; }
}
