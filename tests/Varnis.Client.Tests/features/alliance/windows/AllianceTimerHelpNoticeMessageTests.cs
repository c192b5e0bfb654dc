using Engine.UI;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Alliance.Windows;

public sealed class AllianceTimerHelpNoticeMessageTests : IDisposable
{
    private readonly BlocksHost _host = new();

    public AllianceTimerHelpNoticeMessageTests()
    {
        _host.Items.SignIn();
        UiParameterContainer.AllianceTimerHelpMessage.Clear();
    }

    private Managers Managers => _host.Items.Managers;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_notice_window_shows_one_queued_text_per_publishing_and_keeps_the_last()
    {
        foreach (var text in new[] { "one", "two", "three" })
        {
            UiParameterContainer.AllianceTimerHelpMessage.Enqueue(text);
        }

        var shown = new List<string>();
        for (var pass = 0; pass < 4; pass++)
        {
            Managers.Shout();
            _host.Step();
            shown.Add(_host.Registry.All.OfType<AllianceTimerHelpNoticeMessage>().Single().Find<TextLabel>(AllianceTimerHelpNoticeMessage.LabelText)!.Text);
        }

        Assert.Equal(["one", "two", "three", "three"], shown);
        Assert.Empty(UiParameterContainer.AllianceTimerHelpMessage);
    }

    [Fact]
    public void The_notice_window_refuses_to_open_on_an_empty_queue() =>
        Assert.Null(_host.Registry.Open<AllianceTimerHelpNoticeMessage>() is { IsOpen: true } window ? window : null);
}
