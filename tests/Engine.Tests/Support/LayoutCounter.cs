using Engine.Objects;
using Engine.UI;
using Engine.UI.Layout;

namespace Engine.Tests.Support;

/// <summary>Counts the layouts of its object, once for both axes.</summary>
public sealed class LayoutCounter : Behaviour, ILayoutController
{
    public int Layouts { get; set; }

    public void SetLayout(Axis axis)
    {
        if (axis == Axis.Horizontal)
        {
            Layouts++;
        }
    }
}
