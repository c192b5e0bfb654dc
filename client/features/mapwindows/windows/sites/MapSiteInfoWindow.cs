using System.Globalization;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The information panel of a map site: a title, up to four lines and the action buttons that the site's relation to
/// the player allows, redrawn at every opening. When it shuts it reports the close to the selection registry.
/// </summary>
public abstract class MapSiteInfoWindow : KingdomUiBehaviour
{
    public const string BookmarkButton = "sys_bookmark_btn";

    /// <summary>"X:{0} Y:{1}" of a tile.</summary>
    public static string CoordinateText(Hex hex) =>
        Format("$str_ui_coordinate_format", hex.X.ToString(CultureInfo.InvariantCulture), hex.Y.ToString(CultureInfo.InvariantCulture));

    private string _title = string.Empty;

    /// <summary>The buttons that are shown now.</summary>
    public IReadOnlyCollection<string> ShownButtons { get; private set; } = [];

    protected static string Format(string key, params string[] args)
    {
        var text = LocaleStringSystem.Instance?[key] ?? key;
        for (var i = 0; i < args.Length; i++)
        {
            text = text.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", args[i], StringComparison.Ordinal);
        }

        return text;
    }

    protected static void Tell(string key) => UiSystem.Instance?.ShowMessage(key);

    protected static void NotReady() => UiSystem.Instance?.ShowContentNotReadyMessage();

    protected override void OnInitialize()
    {
        foreach (var button in Actions)
        {
            var name = button.Name;
            AddButtonClickHandler(name, name == BookmarkButton ? Bookmark : () => Press(name));
        }

        // What the panels show and which actions they offer follow the owners, the marches and the player's buildings.
        Listener.CastleListening = true;
        Listener.UserListening = true;
        Listener.HeroSquadListening = true;
        Listener.TreasureListening = true;
        Listener.OutpostListening = true;
        Listener.StrongholdListening = true;
        Listener.MonsterSquadListening = true;
        Listener.BuildingListening = true;
        OnUpdate += Redraw;
        OnShutdown += ReportClosed;
    }

    /// <summary>Every action button the panel's template carries.</summary>
    protected abstract IReadOnlyList<MapSiteButton> Actions { get; }

    /// <summary>The title, the lines and the buttons of what the window shows now; none leaves the window as it is.</summary>
    protected abstract (string Title, string[] Lines, string[] Buttons)? Describe();

    /// <summary>Runs the action of a shown button.</summary>
    protected abstract void Press(string button);

    /// <summary>Tells the registry that the window of its object has shut.</summary>
    protected abstract void ReportClosed();

    /// <summary>The tile a bookmark of the shown object marks; none while nothing is shown.</summary>
    protected virtual Hex? BookmarkHex => null;

    // Every panel marks its object's tile under the title it shows (a tile marked already is edited under its own).
    private void Bookmark()
    {
        if (BookmarkHex is not { } hex || My.User?.BookmarkCenter is not { } bookmarks)
        {
            Tell("$str_ui_unexist_target");
            return;
        }

        bookmarks.OpenUi(hex, _title);
        Close();
    }

    private void Redraw()
    {
        if (Describe() is not { } shown)
        {
            return;
        }

        _title = shown.Title;
        SetLabelPlainText(MapSiteTemplates.TitleText, shown.Title);
        for (var i = 0; i < MapSiteTemplates.LineCount; i++)
        {
            SetLabelPlainText(MapSiteTemplates.Line(i), i < shown.Lines.Length ? shown.Lines[i] : string.Empty);
        }

        ShownButtons = shown.Buttons;
        foreach (var button in Actions)
        {
            SetActive(button.Name, shown.Buttons.Contains(button.Name));
        }
    }
}
