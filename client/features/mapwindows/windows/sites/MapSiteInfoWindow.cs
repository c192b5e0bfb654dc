using System.Globalization;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The information panel of a map site: a title and up to four lines, redrawn at every opening; its action belongs
/// to a later part of the game and says so. When it shuts it reports the close to the selection registry.
/// </summary>
public abstract class MapSiteInfoWindow : KingdomUiBehaviour
{
    /// <summary>"X:{0} Y:{1}" of a tile.</summary>
    public static string CoordinateText(Hex hex) =>
        Format("$str_ui_coordinate_format", hex.X.ToString(CultureInfo.InvariantCulture), hex.Y.ToString(CultureInfo.InvariantCulture));

    protected static string Format(string key, params string[] args)
    {
        var text = LocaleStringSystem.Instance?[key] ?? key;
        for (var i = 0; i < args.Length; i++)
        {
            text = text.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", args[i], StringComparison.Ordinal);
        }

        return text;
    }

    protected override void OnInitialize()
    {
        AddButtonClickHandler(MapSiteTemplates.ActionButton, () => UiSystem.Instance?.ShowContentNotReadyMessage());
        OnUpdate += Redraw;
        OnShutdown += ReportClosed;
    }

    /// <summary>The title and lines of what the window shows now; none closes nothing and leaves the lines as they are.</summary>
    protected abstract (string Title, string[] Lines)? Describe();

    /// <summary>Tells the registry that the window of its object has shut.</summary>
    protected abstract void ReportClosed();

    private void Redraw()
    {
        if (Describe() is not { } shown)
        {
            return;
        }

        SetLabelPlainText(MapSiteTemplates.TitleText, shown.Title);
        for (var i = 0; i < MapSiteTemplates.LineCount; i++)
        {
            SetLabelPlainText(MapSiteTemplates.Line(i), i < shown.Lines.Length ? shown.Lines[i] : string.Empty);
        }
    }
}
