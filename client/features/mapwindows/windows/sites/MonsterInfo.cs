using Varnis.Shared.HexLibrary;
using System.Globalization;

namespace Varnis.Client.UI;

/// <summary>The information panel of a monster squad on the map: its level, power and tile, and the attack on it.</summary>
[UiLayer(UiLayers.Popup)]
public sealed class MonsterInfo : MapSiteInfoWindow
{
    public const string AttackButton = "sys_attack_btn";

    public static readonly MapSiteButton[] Buttons = [new(AttackButton, "$str_ui_attack"), new(BookmarkButton, "$str_ui_bookmark")];

    private MonsterSquad? _monster;

    protected override IReadOnlyList<MapSiteButton> Actions => Buttons;

    protected override (string Title, string[] Lines, string[] Buttons)? Describe()
    {
        if ((_monster = UiParameterContainer.MonsterSquad) is not { } monster)
        {
            return null;
        }

        var row = DataManager.Instance?.DataCaches.MonsterSquad.Find(monster.Record.DataKey);
        var level = (row?.DisplayLevel ?? 0).ToString(CultureInfo.InvariantCulture);
        var power = Format("$str_ui_lord_power_format", (row?.DisplayPower ?? 0).ToString("N0", CultureInfo.CurrentCulture));
        return (Format(MonsterMarchTarget.TitleKey, level), [CoordinateText(monster.Record.Hex), power], monster.Alive ? [AttackButton, BookmarkButton] : [BookmarkButton]);
    }

    protected override void Press(string button)
    {
        if (button != AttackButton)
        {
            NotReady();
            return;
        }

        if (_monster is not { Alive: true } monster)
        {
            Tell("$str_ui_unexist_target");
            Close();
            return;
        }

        PlayCommand<HeroSquadBuilderPopupOpener>(null, null, new MonsterMarchTarget(monster));
        Close();
    }

    protected override Hex? BookmarkHex => _monster?.Record.Hex;

    protected override void ReportClosed() => KingdomObjectSelectionHelper.Deselect(_monster);
}
