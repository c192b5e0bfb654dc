using Varnis.Client.BuddyInterfaces;

namespace Varnis.Client.UI;

/// <summary>The name tag of a castle: its level and its owner's name with the alliance code, or the player's own castle.</summary>
[UiLayer(UiLayers.Object)]
public sealed class FieldCastleTag : MapSiteTag
{
    protected override IReadOnlyList<string> ZoomedTexts => [MapSiteTemplates.NameText, MapSiteTemplates.LevelText];

    private string? _shownCode;
    private string? _shownNick;
    private string _previousName = string.Empty;

    protected override (string Level, string Name)? Describe()
    {
        if (Buddy is not IBuddyCastle { Valid: true, Value: { } castle })
        {
            return null;
        }

        var owner = castle.UserCenter.Active?.Record;
        var name = castle.Mine ? LocaleStringSystem.Instance?["$str_ui_my_castle"] ?? string.Empty : OwnerName(owner?.AllianceCode, owner?.NickName);
        return (LevelText(castle.Record.Level), name);
    }

    // The joined name is made again only when the code or the nickname changes.
    private string OwnerName(string? code, string? nick)
    {
        if (!ReferenceEquals(code, _shownCode) || !ReferenceEquals(nick, _shownNick))
        {
            _shownCode = code;
            _shownNick = nick;
            _previousName = (string.IsNullOrEmpty(code) ? string.Empty : "[" + code + "] ") + (nick ?? string.Empty);
        }

        return _previousName;
    }
}
