using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// A small tag that follows a site's view on screen, showing a level mark and a name; a tag with nothing to show
/// closes itself.
/// </summary>
public abstract class MapSiteTag : KingdomUiBehaviour
{
    private readonly Dictionary<Engine.UI.TextLabel, float> _originalFontSizes = [];

    /// <summary>The texts whose font follows the map zoom, from their template size; none unless a tag names them.</summary>
    protected virtual IReadOnlyList<string> ZoomedTexts => [];

    private int _shownLevel = int.MinValue;
    private string _shownLevelText = string.Empty;

    protected override void OnInitialize()
    {
        BuddyAttached = true;
        OnUpdate += Redraw;
        OnDraw += Redraw;
        foreach (var label in ZoomedTexts.SelectMany(name => FindAll<Engine.UI.TextLabel>(name)))
        {
            _originalFontSizes[label] = label.FontSize;
        }

        if (_originalFontSizes.Count > 0)
        {
            FieldZoomChanged = true;
            OnViewLayerZoomChanged += ScaleFonts;
            OnActivated += () =>
            {
                ScaleFonts(FieldCameraBehaviour.ZoomRate);
                return true;
            };
        }
    }

    private void ScaleFonts(float zoomRate)
    {
        var factor = BuildingTagName.FontFactor(zoomRate);
        foreach (var (label, size) in _originalFontSizes)
        {
            label.FontSize = size * factor;
        }
    }

    /// <summary>The level mark and the name; none when the tag has nothing to show.</summary>
    /// <remarks>Tags redraw every frame: the texts they return should be kept, not made again each time.</remarks>
    protected abstract (string Level, string Name)? Describe();

    /// <summary>The level as a text, made again only when the level changes.</summary>
    protected string LevelText(int level)
    {
        if (level != _shownLevel)
        {
            _shownLevel = level;
            _shownLevelText = level.ToString(CultureInfo.InvariantCulture);
        }

        return _shownLevelText;
    }

    private void Redraw()
    {
        if (Describe() is not { } shown)
        {
            Close();
            return;
        }

        SetLabelPlainText(MapSiteTemplates.LevelText, shown.Level);
        SetLabelPlainText(MapSiteTemplates.NameText, shown.Name);
    }
}
