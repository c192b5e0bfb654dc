using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.App.Notices;

public sealed class NoticesTests : IDisposable
{
    private readonly UiHost _ui = new("en-US");
    private readonly List<string> _urls = [];
    private int _quits;

    public NoticesTests()
    {
        Engine.Device.Application.QuitRequested += () => _quits++;
        Engine.Device.Application.UrlOpenRequested += _urls.Add;
    }

    public void Dispose() => _ui.Dispose();

    private UiSystem Registry => _ui.Registry;

    [Theory]
    [InlineData(NoticePopup.OkButton, true)]
    [InlineData(NoticePopup.CancelButton, false)]
    [InlineData(null, false)]
    public void NoticePopup_ReportsYesOnlyForItsOkButton(string? button, bool expected)
    {
        UiParameterContainer.TitleLocaleStringKey = "$str_ui_cancel";
        UiParameterContainer.LocaleStringKey = "$str_ui_confirm";
        UiParameterContainer.OkLocaleStringKey = string.Empty;
        var window = Registry.Open<NoticePopup>()!;
        Assert.Equal(Localized("$str_ui_cancel"), Label(window, NoticePopup.TitleText));
        Assert.Equal(Localized("$str_ui_confirm"), Label(window, NoticePopup.BodyText));
        Assert.Equal(Localized("$str_ui_confirm"), Label(window, NoticePopup.OkText));

        if (button is null)
        {
            window.Close();
        }
        else
        {
            Click(window, button);
        }

        Assert.False(window.IsOpen);
        Assert.Equal(expected, window.Confirmed);
        Assert.False(Registry.Open<NoticePopup>()!.Confirmed);
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 1)]
    public void UpdateNotices_QuitOnOk_AndTheForcedOneOnAnyClose(bool forced, bool ok, int quits)
    {
        UiParameterContainer.CancelLocaleStringKey = "later";
        UiParameterContainer.OkLocaleStringKey = "now";
        UiBehaviour window = forced ? Registry.Open<NoticeForceUpdate>()! : Registry.Open<NoticeSoftUpdate>()!;
        Assert.Equal("A new version of the game is available. later now", Label(window, UpdateNotice.DescriptionText));

        if (ok)
        {
            window.PlayOk();
        }
        else
        {
            window.Close();
        }

        Assert.Equal(quits, _quits);
        Assert.False(window.IsOpen);
    }

    [Theory]
    [InlineData("https://store.example/varnis", "https://store.example/varnis")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    public void TheForcedUpdate_OpensOnlyAWebAddress_AndQuitsEitherWay(string path, string? opened)
    {
        UiParameterContainer.Path = path;
        Registry.Open<NoticeForceUpdate>()!.PlayOk();

        Assert.Equal(opened is null ? [] : [opened], _urls);
        Assert.Equal(1, _quits);
    }

    [Fact]
    public void PermissionConfirm_IsYesOnlyAfterItsOkAction()
    {
        var window = Registry.Open<NoticePermissionConfirm>()!;
        window.PlayOk();
        Assert.True(window.Confirmed);

        Registry.Open<NoticePermissionConfirm>();
        Assert.False(window.Confirmed);
        window.Close();
        Assert.False(window.Confirmed);
    }

    private static string Localized(string key) => LocaleStringSystem.Text(key);

    private static string Label(UiBehaviour window, string name) => window.Find<TextLabel>(name)!.Text;

    private static void Click(UiBehaviour window, string button) => window.Find<Button>(button)!.OnClick.Invoke();
}
