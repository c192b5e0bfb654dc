using System.Numerics;
using Engine.Templates;
using Engine.UI.Templates;

namespace Varnis.Client.UI;

/// <summary>What the alliance's window templates share: where a popup or a row template is registered, placing from the top left, the close button.</summary>
internal static class AllianceLayout
{
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static string PopupPath(Type window) => UiSystem.RootPath + "/" + UiLayers.Popup + "/" + WindowClass.Of(window).PrefabName;

    public static string RowPath(Type row) => RowLists.SubFolder + WindowClass.Of(row).PrefabName;

    /// <summary>Places an element at <paramref name="x"/>, <paramref name="y"/> from its parent's top left corner, y downwards.</summary>
    public static ObjectBuilder AtTopLeft(this ObjectBuilder b, float x, float y, float width, float height) =>
        b.Anchor(TopLeft).Pivot(TopLeft).Position(x, -y).Size(width, height);

    /// <summary>The close button at a panel's top right corner.</summary>
    public static void CloseButton(ObjectBuilder panel) =>
        panel.ActionButton("close_button", "sys_close_txt", "X", UiLook.SecondaryButton, 56f, c => c.Anchor(Vector2.One).Pivot(Vector2.One).Position(-4f, -4f).Size(56f, 56f));
}
