/*
 * Draws an alliance's change of leader from the description set on it: two thumbnails, two names,
 * the alliance mark and a sentence naming the new leader. Each update runs Redraw, which replaces
 * both image makers and hands their sprites to the thumbnails. Without a description it leaves the
 * block as it was.
 */
using Varnis.Client.UI.Components;
using Varnis.Shared;

namespace Varnis.Client.UI;

/// <summary>An alliance's leadership handed on: the former and the new leader, and the alliance's mark.</summary>
public sealed class MailBlockAllianceNewLeader : SubUiBehaviour
{
    public const string PreviousThumbnail = "sys_prev_leader_thumbnail";
    public const string CurrentThumbnail = "sys_cur_leader_thumbnail";
    public const string AllianceMark = "sys_base_alliance_mark";
    public const string PreviousName = "sys_prev_leader_nickname_txt";
    public const string CurrentName = "sys_cur_leader_nickname_txt";
    public const string ContentText = "sys_content_txt";
    public const string ContentKey = "$str_mail_content_msg_alliance_new_leader";

    /// <summary>
    /// Kept between redraws only so that the next one can dispose them; both are null before the
    /// first.
    /// </summary>
    private MailBlockProfile.ImageMaker? _before;
    private MailBlockProfile.ImageMaker? _after;

    public MailAllianceLeaderChangeResultDescription? AllianceLeaderChangeResultDescription { get; set; }

    protected override void OnInitialize() => OnUpdate += Redraw;

    private void Redraw()
    {
        if (AllianceLeaderChangeResultDescription is not { } change)
        {
            return;
        }

        _before?.Dispose();
        _after?.Dispose();
        _before = new MailBlockProfile.ImageMaker(change.BeforeLeader);
        _after = new MailBlockProfile.ImageMaker(change.AfterLeader);
        Thumbnail(PreviousThumbnail, change.BeforeLeader, _before);
        Thumbnail(CurrentThumbnail, change.AfterLeader, _after);
        // A description without a mark leaves the mark element untouched.
        if (change.AllianceMark is { } mark)
        {
            Find<BaseAllianceMark>(AllianceMark)?.Set(ImitatedAllianceMark.CreateFrom(mark.BannerDataKey, mark.BannerColorDataKey, mark.EmblemDataKey, mark.EmblemColorDataKey));
        }

        // Names go in as plain text here, whereas the sentence below is markup, so FormatPlain
        // escapes the name before filling it in.
        SetLabelPlainText(PreviousName, change.BeforeLeader?.NickName ?? string.Empty);
        SetLabelPlainText(CurrentName, change.AfterLeader?.NickName ?? string.Empty);
        SetLabelText(ContentText, MailTexts.FormatPlain(ContentKey, change.AfterLeader?.NickName));
    }

    /// <summary>
    /// A missing leader is drawn with level 0 and an empty image path; the maker is still created,
    /// from null.
    /// </summary>
    private void Thumbnail(string name, MailUserProfile? leader, MailBlockProfile.ImageMaker maker) =>
        Find<BaseLordThumbnail>(name)?.Set(leader?.Level ?? 0, leader?.ProfileImagePath ?? string.Empty, maker.Sprite);
}
