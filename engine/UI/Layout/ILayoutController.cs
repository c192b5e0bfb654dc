namespace Engine.UI.Layout;

/// <summary>Something that sets sizes or positions of rect transforms during a layout pass.</summary>
/// <remarks>Layout passes run only after a counted change, as <see cref="ILayoutElement"/> tells.</remarks>
public interface ILayoutController
{
    /// <summary>Sets what it drives along one axis; the horizontal pass runs before the vertical one.</summary>
    void SetLayout(Axis axis);
}
