using Engine.Graphics;
using Varnis.Client.BuddyInterfaces;

namespace Varnis.Client.UI;

/// <summary>
/// The name tag of a castle: its level and its owner's name with the alliance code, or the player's own castle; the
/// name is coloured as the owner stands to the player (the player, the player's alliance, anyone else).
/// </summary>
[UiLayer(UiLayers.Object)]
public sealed class FieldCastleTag : MapSiteTag
{
    protected override IReadOnlyList<string> ZoomedTexts => [MapSiteTemplates.NameText, MapSiteTemplates.LevelText];

    private string? _shownCode;
    private string? _shownNick;
    private string _previousName = string.Empty;
    private long _previousAllianceInstanceId;
    private bool _prevSameAlliance;
    private bool _colourShown;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        OnActivated += () =>
        {
            _colourShown = false;
            Recolour();
            return true;
        };
        OnUpdate += Recolour;
        OnDraw += Recolour;
    }

    protected override (string Level, string Name)? Describe()
    {
        if (Buddy is not IBuddyCastle { Valid: true, Value: { } castle })
        {
            return null;
        }

        var owner = castle.UserCenter.Active?.Record;
        var name = castle.Mine ? LocaleStringSystem.Text("$str_ui_my_castle") : OwnerName(owner?.AllianceCode, owner?.NickName);
        return (LevelText(castle.Record.Level), name);
    }

    // The player joining or leaving the owner's alliance changes the colour while the owner's alliance stays the same,
    // so the same-alliance answer is kept beside the alliance.
    private void Recolour()
    {
        if (Buddy is not IBuddyCastle { Valid: true, Value: { } castle })
        {
            return;
        }

        var owner = castle.UserCenter.Active;
        var alliance = owner?.Record.AllianceInstanceId ?? 0;
        var same = GameManager.Required.Managers.UserManager.CheckSameAlliance(alliance);
        if (_colourShown && alliance == _previousAllianceInstanceId && same == _prevSameAlliance)
        {
            return;
        }

        _colourShown = true;
        _previousAllianceInstanceId = alliance;
        _prevSameAlliance = same;
        SetLabelColor(MapSiteTemplates.NameText, owner?.Name.Color ?? Color.White);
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
