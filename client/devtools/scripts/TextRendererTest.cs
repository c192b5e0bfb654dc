using System.Globalization;
using Engine.Device;
using Engine.Diagnostics;
using Engine.Events;
using Engine.Objects;
using Engine.UI;

/// <summary>
/// Answers clicks on the links of a rich text in a test scene: "OpenWebSite#address" opens a web address,
/// "Position#x,y" logs the tile, any other id is logged as it stands.
/// </summary>
public sealed class TextRendererTest : Behaviour, IPointerClickHandler
{
    public Engine.Events.IEventCamera? m_Camera { get; private set; }

    public Canvas? m_Canvas { get; private set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.PointerEnter?.GetComponent<TextLabel>() is not { } label || label.FindLinkAt(eventData.Position) is not { } link)
        {
            return;
        }

        Follow(link.Id);
    }

    /// <summary>What a click on a link of this id does; a malformed id ends with one error line, nothing opened.</summary>
    public static void Follow(string id)
    {
        var parts = (id ?? string.Empty).Split('#');
        switch (parts[0])
        {
            case "OpenWebSite" when parts.Length > 1:
                OpenWebSite(parts[1]);
                break;
            case "Position" when parts.Length > 1 && Position(parts[1]) is var (x, y):
                EngineLog.Log("2d 위치 좌표" + new System.Numerics.Vector2(x, y));
                break;
            case "OpenWebSite" or "Position":
                EngineLog.Error("Malformed link id: " + id);
                break;
            default:
                EngineLog.Log("link id : " + id);
                break;
        }
    }

    protected override void Awake()
    {
        m_Canvas = GetComponentInParent<Canvas>(includeInactive: true);
        m_Camera = m_Canvas?.WorldCamera;
    }

    private static void OpenWebSite(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            Application.OpenUrl(address);
        }
        else
        {
            EngineLog.Error("Not a web address: " + address);
        }
    }

    private static (int X, int Y)? Position(string text)
    {
        var pieces = text.Split(',');
        return pieces.Length > 1
            && int.TryParse(pieces[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var x)
            && int.TryParse(pieces[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var y)
                ? (x, y)
                : null;
    }
}
