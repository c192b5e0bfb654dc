using Varnis.Client.BuddyInterfaces;

namespace Varnis.Client.UI;

/// <summary>The tag of the title a castle's owner wears; a castle whose owner wears none shows no tag.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FieldUserTitleTag : MapSiteTag
{
    protected override IReadOnlyList<string> ZoomedTexts => [MapSiteTemplates.NameText];

    protected override (string Level, string Name)? Describe()
    {
        if (Buddy is not IBuddyCastle { Valid: true, Value: { Record.UserTitleDataKey: > 0 } castle }
            || DataManager.Required.DataCaches.UserTitle.Find(castle.Record.UserTitleDataKey) is not { } title)
        {
            return null;
        }

        return (string.Empty, title.Title is { } key ? LocaleStringSystem.Text(key) : string.Empty);
    }
}
