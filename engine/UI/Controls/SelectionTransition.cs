namespace Engine.UI.Controls;

public enum SelectionTransition
{
    None,

    /// <summary>Cross-fade the target graphic's tint to the colour of the state.</summary>
    ColorTint,
}
