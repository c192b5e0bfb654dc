/*
 * Opens the notice for a new card and checks that it names the card and closes with no input.
 */
using Engine.UI;
using Varnis.Client.Tests.Features.Lord;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Cards.Windows;

public sealed class CardNoticeMessageTests : IDisposable
{
    private readonly LordHost _host = new(windows: true);

    public CardNoticeMessageTests() => _host.Items.WithTexts((CardNoticeMessage.AcquiredKey, "New card: {0}"), ("$title_x", "Duke"));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ANewCard_IsNamed_AndTheNoticeClosesItselfAfterItsTime()
    {
        // The title is itself a text key, so two lookups are needed: $title_x gives Duke, which
        // then fills the {0} of the acquired text.
        UiParameterContainer.UserTitleDataForCardNoticeMessage = new UserTitleData { Key = 1, Title = "$title_x" };
        var notice = UiSystem.Instance!.Open<CardNoticeMessage>()!;
        _host.StepSeconds(0.1f);
        Assert.Equal("New card: Duke", notice.Find<TextLabel>(CardNoticeMessage.Label)!.Text);

        Assert.True(_host.Items.Model.Client.RunUntil(() => !UiSystem.Instance.IsVisible<CardNoticeMessage>(), maxFrames: 200), "the notice stays");
    }
}
