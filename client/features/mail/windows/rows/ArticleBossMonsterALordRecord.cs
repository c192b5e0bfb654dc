/*
 * Draws one lord's picture, name and time from a march's record whenever OnUpdate is raised. With
 * no Value it falls back to level 0, an empty picture path and zero seconds.
 */
using Varnis.Client.UI.Components;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>One lord of a world-boss fight: picture, name and how long the march stood.</summary>
public sealed class ArticleBossMonsterALordRecord : SubUiBehaviour
{
    public const string Thumbnail = "base_lord_thumbnail_small";
    public const string NameText = "sys_lord_name_txt";
    public const string RecordText = "sys_lord_record_txt";

    /// <summary>
    /// Kept between draws because the thumbnail uses its Sprite after Redraw returns; the next
    /// Redraw that finds the thumbnail disposes it before making another.
    /// </summary>
    private MailBlockProfile.ImageMaker? _maker;

    public MailDeployingContext? Value { get; set; }

    protected override void OnInitialize() => OnUpdate += Redraw;

    private void Redraw()
    {
        var lord = Value?.Profile;
        if (Find<BaseLordThumbnail>(Thumbnail) is { } thumbnail)
        {
            _maker?.Dispose();
            _maker = new MailBlockProfile.ImageMaker(lord);
            thumbnail.Set(lord?.Level ?? 0, lord?.ProfileImagePath ?? string.Empty, _maker.Sprite);
        }

        SetLabelPlainText(NameText, lord?.NickName);
        SetLabelPlainText(RecordText, UiHelper.ConvertDateToString(TimeSpan.FromSeconds(Value?.Second ?? 0)));
    }
}
