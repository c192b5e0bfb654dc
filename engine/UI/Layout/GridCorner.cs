namespace Engine.UI.Layout;

/// <summary>The corner the first cell of a grid is in.</summary>
public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}
