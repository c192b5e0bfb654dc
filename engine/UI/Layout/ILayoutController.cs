namespace Engine.UI.Layout;

/// <summary>Something that sets sizes or positions of rect transforms during a layout pass.</summary>
public interface ILayoutController
{
    /// <summary>Sets what it drives along one axis; the horizontal pass runs before the vertical one.</summary>
    void SetLayout(Axis axis);
}
