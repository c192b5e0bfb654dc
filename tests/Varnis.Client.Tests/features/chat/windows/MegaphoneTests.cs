using Engine.Timing;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Chat;

/// <summary>Megaphone banners over the city: the sample settings give each ten seconds.</summary>
public sealed class MegaphoneTests : IDisposable
{
    private readonly GameHost _game = new();

    public MegaphoneTests()
    {
        _game.EnterCity();
        EmoticonSelectorPopupTests.ImportEmoticons(4);
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    private static string Shown(Megaphone banner) => banner.Find<Engine.UI.TextLabel>(Megaphone.ContentText)!.Text;

    [Fact]
    public void Two_megaphones_are_shown_one_after_the_other_each_for_its_display_time_and_escaped()
    {
        _game.Game.Managers.KingdomMegaphoneManager.Upsert(
        [
            new KingdomMegaphoneDataRecord { InstanceId = 1, Message = "<b>first</b><sprite=2>" },
            new KingdomMegaphoneDataRecord { InstanceId = 2, Message = "second" },
        ]);
        _game.Game.Managers.KingdomMegaphoneManager.Shout();
        Assert.True(_game.RunUntil(static () => Ui.IsVisible<Megaphone>(), 10));
        var banner = Ui.All.OfType<Megaphone>().Single();
        _game.RunUntil(static () => false, 2);
        var opened = EngineTime.Time;
        Assert.Equal(ChatText.Escape("<b>first</b><sprite=2>"), Shown(banner));
        Assert.EndsWith("<sprite=2>", Shown(banner), StringComparison.Ordinal);
        Assert.DoesNotContain("<b>", Shown(banner), StringComparison.Ordinal);

        Assert.True(_game.RunUntil(static () => Ui.All.OfType<Megaphone>().Any(static b => b.IsOpen && Shown(b) == "second"), 60 * 13), "the second megaphone did not follow");
        Assert.InRange(EngineTime.Time - opened, 10f, 11.5f);
        Assert.False(banner.IsOpen);
    }
}
