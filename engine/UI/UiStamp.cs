using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Everything the canvas walk and the layout read, as counts of its changes: when two stamps are equal, walking or
/// laying out again would give what the last time gave.
/// </summary>
internal readonly record struct UiStamp(long Moves, long Edits, Vector2 ScreenSize, int MetricsVersion);
