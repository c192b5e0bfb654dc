using Varnis.Client.BuddyInterfaces;

namespace Varnis.Client.UI;

/// <summary>The tag of the title the lord of a march wears; a march whose lord wears none shows no tag.</summary>
[UiLayer(UiLayers.Object)]
public sealed class NamedTag : MapSiteTag
{
    protected override (string Level, string Name)? Describe()
    {
        if (Buddy is not IBuddyHeroSquad { Valid: true, Value: { Record.UserTitleDataKey: > 0 } march }
            || DataManager.Required.DataCaches.UserTitle.Find(march.Record.UserTitleDataKey) is not { } title)
        {
            return null;
        }

        return (string.Empty, title.Title is { } key ? LocaleStringSystem.Text(key) : string.Empty);
    }
}
