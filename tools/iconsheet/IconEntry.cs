using SkiaSharp;

namespace Varnis.IconSheet;

/// <summary>
/// One picture of the mapping: its path under the pictures folder (no extension), the icon drawn (null for a bare
/// background), the icon's colour, what lies behind it and its size in pixels.
/// </summary>
public sealed record IconEntry(string Path, string? Icon, SKColor Colour, IconBackground Background, SKColor BackgroundColour, int Width, int Height);
