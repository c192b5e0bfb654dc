/*
 * Shows one alliance record in a list entry: Activate settles the tile link and the member's
 * picture once per activation, and Redraw writes time, text and icon whenever OnUpdate is raised.
 * AllianceRecord has to be set before activation.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.UI;
using Varnis.Client.UI.Components;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI;

/// <summary>One entry of the alliance's history: its time as the server sent it, its text, its kind's icon, the member's picture and, where it has one, its tile.</summary>
public sealed class AllianceRecordEntry : SubUiBehaviour
{
    public const string TimeText = "sys_time_txt";
    public const string ContentsText = "sys_contents_txt";
    public const string IconImage = "sys_icon_img";
    public const string ProfileImage = "sys_profile_img";
    public const string CoordinateLink = "base_coordinate_link";

    /// <summary>
    /// While this is null, Activate returns false and Redraw leaves the labels as they are.
    /// </summary>
    public AllianceRecord? AllianceRecord { get; set; }

    protected override void OnInitialize()
    {
        Listener.AllianceRecordListening = true;
        OnActivated += Activate;
        OnUpdate += Redraw;
    }

    private bool Activate()
    {
        if (AllianceRecord is not { } entry)
        {
            return false;
        }

        // A coordinate of (0, 0) counts as no tile and hides the link; (0, 5) still shows it.
        var hasTile = entry.Coordinate.X != 0f || entry.Coordinate.Y != 0f;
        SetActive(CoordinateLink, hasTile);
        if (hasTile)
        {
            Find<BaseCoordinateLink>(CoordinateLink)?.Set(new Hex((int)entry.Coordinate.X, (int)entry.Coordinate.Y));
        }

        // Hidden when the record has no picture, so a picture set earlier does not stay visible.
        SetActive(ProfileImage, entry.ProfileImage is not null);
        if (entry.ProfileImage is { } picture)
        {
            UserProfileImageLoader.Set(string.Empty, new Sprite("alliance_record", picture), FindAll<Image>(ProfileImage));
        }

        return true;
    }

    private void Redraw()
    {
        if (AllianceRecord is not { } entry)
        {
            return;
        }

        SetLabelText(TimeText, string.Format(CultureInfo.CurrentCulture, "{0}", entry.CreateTime));
        SetLabelText(ContentsText, entry.Result);
        // A record without data passes a null path.
        SetImage(IconImage, entry.Data?.ImagePath);
    }
}
