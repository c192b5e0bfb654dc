/*
 * Tests the notice that asks before a running effect is replaced by the one an item gives. The
 * item is handed over through UiParameterContainer before the window opens, and the notice finds
 * the running buff by timer group, shows its name and time left, and closes on an answer or when
 * the buff ends. The constructor prepares one item, two buffs of the same group and a signed-in
 * player with a lord. Tests then move the host's clock and step frames.
 */
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.UI.Effects;

public sealed class EffectReplaceNoticePopupTests : IDisposable
{
    private const long Banner = 100;
    private const long SmallWarBuff = 920001;
    private const long GreatWarBuff = 920002;
    private const long LordId = 4001;

    private readonly CultureScope _culture = new("en-US");
    private readonly BlocksHost _host = new(("$str_buff_war", "War cry"));

    public EffectReplaceNoticePopupTests()
    {
        Import(_host.Tables.Stackable, Row<StackableData>(("Key", Banner), ("Type", "Buff"), ("Value1", SmallWarBuff)));
        // Both buffs are in timer group 7, but the item gives the small one and only the great one
        // has a display name. "War cry" can therefore appear only if the running buff is looked up
        // by group.
        Import(_host.Tables.Buff,
            Row<BuffData>(("Key", SmallWarBuff), ("AttachTarget", "Lord"), ("TimerGroupId", 7)),
            Row<BuffData>(("Key", GreatWarBuff), ("AttachTarget", "Lord"), ("TimerGroupId", 7), ("DisplayName", "$str_buff_war")));
        _host.Items.SignIn();
        _host.Items.Managers.LordManager.Upsert([new LordDataRecord { InstanceId = LordId, UserInstanceId = Me }]);
        _host.Items.Managers.StackableManager.Upsert([Item(5000, Banner, 1)]);
    }

    public void Dispose()
    {
        _host.Dispose();
        _culture.Dispose();
    }

    /// <summary>
    /// Hours are written only from one hour and days only from one day, with two digits to each
    /// part. A negative time, as for a buff just ended, is held at "00:00".
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 42, "00:42")]
    [InlineData(0, 1, 5, 9, "01:05:09")]
    [InlineData(2, 3, 4, 5, "02d 03:04:05")]
    [InlineData(0, 0, 0, -5, "00:00")]
    public void Time_left_is_written_by_its_size(int days, int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, EffectReplaceNoticePopup.GetTimeString(new TimeSpan(days, hours, minutes, seconds)));

    [Fact]
    public void A_buff_item_names_the_running_buff_of_its_timer_group_counts_down_and_closes_when_it_ends()
    {
        // The running buff is another row of the same timer group than the one the item gives.
        var now = TimeHelper.UtcNow;
        // The half second beyond 90 keeps the text at 01:30 while frames move the clock on.
        _host.Items.Managers.BuffManager.Upsert([new BuffDataRecord { InstanceId = 1, DataKey = GreatWarBuff, AttachTargetInstanceId = LordId, BeginTime = now.AddMinutes(-30), EndTime = now.AddSeconds(90.5) }]);
        // Set before the window opens, as the notice takes its item from here.
        UiParameterContainer.Item = My.User!.StackableCenter.FindByDataKey(Banner);

        var notice = _host.Registry.Open<EffectReplaceNoticePopup>()!;
        _host.Step();
        Assert.Equal("(War cry-01:30)", notice.Find<TextLabel>(EffectReplaceNoticePopup.RemainedTime)!.Text);

        // 90.5 - 60 leaves 30.5 seconds, shown as 00:30.
        _host.Items.Model.Advance(TimeSpan.FromSeconds(60));
        _host.Step();
        Assert.Equal("(War cry-00:30)", notice.Find<TextLabel>(EffectReplaceNoticePopup.RemainedTime)!.Text);

        // 91 seconds have passed in total, more than the 90.5 the buff had. The notice closes by
        // itself, and that must not count as consent.
        _host.Items.Model.Advance(TimeSpan.FromSeconds(31));
        _host.Step(2);
        Assert.False(_host.Registry.IsVisible<EffectReplaceNoticePopup>());
        Assert.False(notice.Confirmed);
    }

    [Theory]
    [InlineData(EffectReplaceNoticePopup.OkButton, true)]
    [InlineData(EffectReplaceNoticePopup.CancelButton, false)]
    public void The_buttons_answer_and_close(string button, bool confirmed)
    {
        var now = TimeHelper.UtcNow;
        // With an hour left the buff cannot end during the test, so the closing comes from the
        // button alone.
        _host.Items.Managers.BuffManager.Upsert([new BuffDataRecord { InstanceId = 1, DataKey = GreatWarBuff, AttachTargetInstanceId = LordId, BeginTime = now, EndTime = now.AddHours(1) }]);
        UiParameterContainer.Item = My.User!.StackableCenter.FindByDataKey(Banner);
        var notice = _host.Registry.Open<EffectReplaceNoticePopup>()!;
        _host.Step();

        notice.Click(button);
        _host.Step(2);

        Assert.Equal(confirmed, notice.Confirmed);
        Assert.False(_host.Registry.IsVisible<EffectReplaceNoticePopup>());
    }
}
