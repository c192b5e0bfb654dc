using System.Globalization;
using Varnis.Client.BuddyInterfaces;

namespace Varnis.Client.UI;

/// <summary>The name tag of a castle: its level and its owner's name with the alliance code, or the player's own castle.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FieldCastleTag : MapSiteTag
{
    protected override IReadOnlyList<string> ZoomedTexts => [MapSiteTemplates.NameText, MapSiteTemplates.LevelText];

    protected override (string Level, string Name)? Describe()
    {
        if (Buddy is not IBuddyCastle { Valid: true, Value: { } castle })
        {
            return null;
        }

        var owner = castle.UserCenter.Active?.Record;
        var name = castle.Mine ? LocaleStringSystem.Instance?["$str_ui_my_castle"] ?? string.Empty
            : (string.IsNullOrEmpty(owner?.AllianceCode) ? string.Empty : "[" + owner!.AllianceCode + "] ") + (owner?.NickName ?? string.Empty);
        return (castle.Record.Level.ToString(CultureInfo.InvariantCulture), name);
    }
}
