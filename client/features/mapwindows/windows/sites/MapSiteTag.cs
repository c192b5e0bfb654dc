namespace Varnis.Client.UI;

/// <summary>
/// A small tag that follows a site's view on screen, showing a level mark and a name; a tag with nothing to show
/// closes itself.
/// </summary>
public abstract class MapSiteTag : KingdomUiBehaviour
{
    protected override void OnInitialize()
    {
        BuddyAttached = true;
        OnUpdate += Redraw;
        OnDraw += Redraw;
    }

    /// <summary>The level mark and the name; none when the tag has nothing to show.</summary>
    protected abstract (string Level, string Name)? Describe();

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
