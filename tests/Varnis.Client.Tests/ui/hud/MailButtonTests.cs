/*
 * Checks the mail button in a hosted client: the unread badge, the sound of a new mail, and the
 * notices it shows one after another. Badge counts come from the signed-in user's mail information
 * record, sounds from records in the mail manager, and notices from a shared toast container.
 * Manager and container changes reach the open button through Shout and stepped frames. A
 * recording audio device lets the sound test read back which paths were played.
 */
using Engine.Audio;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.UI.Hud;

public sealed class MailButtonTests : IDisposable
{
    private readonly BlocksHost _host = new(("$str_mail_arrived", "A mail arrived"), ("$str_mail_report", "A report arrived"));
    private readonly User _me;

    public MailButtonTests()
    {
        _me = _host.Items.SignIn();
        // The sound test expects this path to be played, so its template is registered before a
        // button opens.
        SoundTemplates.Register(MailButton.NewMailAudioPath, 0.1f, loop: false, new AudioSettings { Type = AudioType.Sfx });
    }

    private Managers Managers => _host.Items.Managers;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, 0, 0, false, "")]
    [InlineData(3, 3, 5, false, "")]
    [InlineData(3, 1, 0, true, "2")]
    [InlineData(120, 0, 0, true, "99+")]
    public void TheBadge_CountsTheUnreadMails_LeavingBookmarksOut(int existEach, int readEach, int bookmarks, bool shown, string text)
    {
        // Only system mails use readEach; the other three kinds are read in full. So 3 existing
        // and 1 read leave "2", and 120 unread are cut to "99+". Five bookmarks alone light
        // nothing.
        _me.MailInformationRecord = new UserMailInformationDataRecord
        {
            ExistSystemMailCount = existEach, ReadSystemMailCount = readEach,
            ExistReportMailCount = existEach, ReadReportMailCount = existEach,
            ExistWarMailCount = existEach, ReadWarMailCount = existEach,
            ExistAllianceMailCount = existEach, ReadAllianceMailCount = existEach,
            ExistBookmarkMailCount = bookmarks,
        };

        var button = _host.Registry.Open<MailButton>()!;

        Assert.Equal(shown, button.IsActive<Image>(MailButton.NewMailImage));
        Assert.Equal(text, button.Find<TextLabel>(MailButton.NewMailText)!.Text);
    }

    [Fact]
    public void ANewUnreadMailOfThePlayer_RingsOnce_AReadOneOrAnothersNever()
    {
        _me.MailInformationRecord = new UserMailInformationDataRecord { ExistSystemMailCount = 1 };
        // Mail 1 is the player's but read, and mail 2 is unread but belongs to another user, so
        // neither may ring.
        Managers.MailManager.Upsert([new MailDataRecord { InstanceId = 1, UserInstanceId = Me, Read = true }, new MailDataRecord { InstanceId = 2, UserInstanceId = Me + 1 }]);
        var button = _host.Registry.Open<MailButton>()!;
        _host.Step();
        Assert.Empty(Played);

        Managers.MailManager.Upsert([new MailDataRecord { InstanceId = 3, UserInstanceId = Me }]);
        Managers.Shout();
        _host.Step(2);
        // Mail 3 comes again, still unread but now bookmarked. An update of a known mail must not
        // ring a second time.
        Managers.MailManager.Upsert([new MailDataRecord { InstanceId = 3, UserInstanceId = Me, Bookmark = true }]);
        Managers.Shout();
        _host.Step(2);

        Assert.Equal([MailButton.NewMailAudioPath], Played);
        Assert.True(button.IsOpen);
    }

    [Fact]
    public void Notices_ShowOneAtATime_ForAboutThreeSeconds_AndOncePerPlayer()
    {
        var button = _host.Registry.Open<MailButton>()!;
        // The flag marks notice -7 as already shown to this player, so only -5 and -6 may appear.
        _me.Profile.SetMailToastFlag("-7", true);
        ToastTempContainer.Instance.Upsert([Toast(-5, "$str_mail_arrived"), Toast(-6, "$str_mail_report"), Toast(-7, "$str_mail_arrived")]);
        ToastTempContainer.Instance.Shout();
        _host.Step(2);

        Assert.Equal((MailButton.ToastState.Stay, "A mail arrived", true), Shown(button));
        // The flag is set while the notice is still on display, not after it closes.
        Assert.True(_me.Profile.GetMailToastFlag("-5"));

        // Just over three seconds ends the first notice; the 0.3 seconds further down are enough
        // for the next to take its place.
        _host.Items.Model.Client.Host.RunFor(3.1f);
        Assert.Equal(MailButton.ToastState.Close, button.CurrentToastState);
        Assert.False(button.IsActive<Image>(MailTemplates.TipBubble));

        _host.Items.Model.Client.Host.RunFor(0.3f);
        Assert.Equal((MailButton.ToastState.Stay, "A report arrived", true), Shown(button));
        // Notice -6 has left the queue, and the flagged -7 must not be waiting in it either.
        Assert.Empty(button.ToastWatings);
    }

    /// <summary>
    /// The cast holds only while the recording device is the current one; with another device it
    /// throws.
    /// </summary>
    private static List<string> Played => [.. ((RecordingAudioDevice)AudioDevice.Current).Played];

    private static (MailButton.ToastState, string, bool) Shown(MailButton button) =>
        (button.CurrentToastState, button.Find<TextLabel>(MailButton.ToastText)!.Text, button.IsActive<Image>(MailTemplates.TipBubble));

    private static ToastDataRecord Toast(long id, string key) => new() { InstanceId = id, StringKey = key, ToastMessageType = ToastMessageType.Mail };
}
