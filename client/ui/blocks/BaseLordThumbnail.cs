using System.Globalization;
using Engine.Graphics;
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.UI.Components;

/// <summary>A player's picture with the lord's level, and a button that takes the player to the lord's castle tile.</summary>
public sealed class BaseLordThumbnail : BaseBlock
{
    public const string ThumbnailImage = "sys_thumbnail_img";
    public const string LevelText = "sys_level_txt";
    public const string LordButton = "sys_lord_button";
    public const string UnknownThumbnail = "lord/thumbnail/lord_thumb_unknown";

    private Hex _current;

    public Hex Current => _current;

    /// <summary>The player's picture and lord level; without a player the unknown lord at level 0.</summary>
    public void Set(User? user)
    {
        if (user is null)
        {
            SetImage(ThumbnailImage, UnknownThumbnail);
            if (Find<TextLabel>(LevelText) is { } first)
            {
                first.Text = "0";
            }

            return;
        }

        UserProfileImageLoader.Set(user, FindAll<Image>(ThumbnailImage));
        SetTexts(LevelText, Level(user.LordCenter.Active?.LevelupCenter.Level ?? 0));
    }

    /// <summary>The given picture, or the one at <paramref name="defaultImagePath"/> without it, and the level.</summary>
    public void Set(int level, string defaultImagePath, Sprite? profileImage)
    {
        UserProfileImageLoader.Set(defaultImagePath, profileImage, FindAll<Image>(ThumbnailImage));
        SetTexts(LevelText, Level(level));
    }

    public void AddFocusButtonListener(Hex hex)
    {
        _current = hex;
        if (Find<Button>(LordButton) is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => OnClicked(hex));
        }
    }

    /// <summary>A press bound by an earlier fill (another tile) does nothing.</summary>
    public void OnClicked(Hex hex)
    {
        if (hex != _current)
        {
            return;
        }

        MapJump.To(hex);
    }

    private static string Level(int level) => level.ToString(CultureInfo.CurrentCulture);
}
