using Engine.UI.Layout;

namespace Varnis.Client.UI;

/// <summary>The forge's one relayout of a stack or a list after what it holds changes.</summary>
public static class ForgeLayout
{
    /// <summary>Switches the list's vertical layout off for a frame and on again, so what was added or shown since is laid out afresh.</summary>
    public static void RelayoutOnce(UiControlBehaviour panel, string list, ref bool pending)
    {
        ArgumentNullException.ThrowIfNull(panel);
        if (!pending || panel.Find<VerticalLayoutGroup>(list) is not { } layout)
        {
            pending = false;
            return;
        }

        layout.Enabled = !layout.Enabled;
        if (layout.Enabled)
        {
            pending = false;
        }
    }
}
