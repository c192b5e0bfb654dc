using Engine.Objects;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>
/// The detail strip of a focus menu: the object's coordinates, the bookmark of its tile under the object's name and
/// the share of the tile, both closing the strip. A strip opened beside another window keeps to it on screen.
/// </summary>
public static class FocusMenuDetail
{
    public const string BookmarkButton = "sys_bookmark_button";
    public const string ShareButton = "sys_share_button";
    public const string DestinationText = "sys_destination_txt";
    public const string DetailText = "sys_detail_txt";
    public const string DetailImage = "sys_detail_image";
    public const string UserNameText = "sys_user_name_txt";
    public const string GatheringBackground = "sys_background_2";

    /// <summary>Binds the two buttons and writes the coordinates at every opening; the tile and name are read when pressed.</summary>
    public static void Declare(UiBehaviour menu, Func<Hex?> tile, Func<string> name)
    {
        ArgumentNullException.ThrowIfNull(menu);
        ArgumentNullException.ThrowIfNull(tile);
        ArgumentNullException.ThrowIfNull(name);
        menu.AddClosingButtonClickHandler(BookmarkButton, () =>
        {
            if (tile() is { } hex)
            {
                My.User?.BookmarkCenter.OpenUi(hex, name());
            }
        });
        menu.AddClosingButtonClickHandler(ShareButton, () =>
        {
            if (tile() is { } hex && My.User is { } me)
            {
                menu.PlayCommand<HexShare>(null, null, me, hex);
            }
        });
        menu.OnActivated += () =>
        {
            menu.SetLabelLocationString(DestinationText, tile());
            return true;
        };
    }

    /// <summary>Keeps the strip where the window it was opened beside stands, every frame.</summary>
    public static void StayBeside(UiBehaviour menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        menu.BuddyAttachedTest = true;
        menu.OnDraw += () =>
        {
            if (menu.Buddy is UiBehaviour owner && owner.IsAlive())
            {
                menu.SceneObject.Position = owner.SceneObject.Position;
            }
        };
    }
}
