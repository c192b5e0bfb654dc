using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>
/// A small tag that follows a site's view on screen, showing a level mark and a name; a tag with nothing to show
/// closes itself.
/// </summary>
public abstract class MapSiteTag : KingdomUiBehaviour
{
    private int _shownLevel = int.MinValue;
    private string _shownLevelText = string.Empty;

    protected override void OnInitialize()
    {
        BuddyAttached = true;
        OnUpdate += Redraw;
        OnDraw += Redraw;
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
