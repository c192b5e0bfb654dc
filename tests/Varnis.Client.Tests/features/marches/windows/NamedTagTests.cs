/*
 * Checks that the name tag over a march follows its lord's title. The constructor enters the
 * field, registers the march templates and imports one title. View stores the march and binds a
 * HeroSquadBehaviour to it; later changes go in as a new record for the same march, followed by
 * Shout, and the tag is looked up by the view.
 */
using Engine.Objects;
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Marches.Windows;

public sealed class NamedTagTests : IDisposable
{
    /// <summary>
    /// Must equal the key in the imported XML, or the title's text cannot be found.
    /// </summary>
    private const long Title = 800001;

    private readonly GameHost _game = new();

    public NamedTagTests()
    {
        _game.EnterCity();
        SceneSystem.Instance!.Current!.Active<FieldSubScene>();
        Assert.True(_game.RunUntil(() => SceneSystem.Instance.Current.ActiveSubScene is FieldSubScene));
        MarchTemplates.Register();
        DataManager.Instance!.DataCaches.UserTitle.Import(System.Text.Encoding.UTF8.GetBytes(
            "<ArrayOfUserTitleData><UserTitleData><Key>800001</Key><Title>$str_title_dawn_duke</Title></UserTitleData></ArrayOfUserTitleData>"));
    }

    public void Dispose() => _game.Dispose();

    private static UiSystem Ui => UiSystem.Instance!;

    private Managers Managers => _game.Game.Managers;

    [Fact]
    public void A_march_of_a_titled_lord_wears_the_title_and_loses_it_when_the_title_goes()
    {
        var view = View(Title);
        Assert.True(Ui.IsVisible<NamedTag>(view));
        Assert.Equal(LocaleStringSystem.Instance!["$str_title_dawn_duke"], Ui.Find<NamedTag>(view)!.Find<TextLabel>(MapSiteTemplates.NameText)!.Text);

        // A title key of 0 means no title. The record takes effect on the view after Shout
        // announces it, so the two calls belong together.
        Managers.HeroSquadManager.Upsert([Record(0)]);
        Managers.Shout();
        Assert.False(Ui.IsVisible<NamedTag>(view));

        Managers.HeroSquadManager.Upsert([Record(Title)]);
        Managers.Shout();
        Assert.True(Ui.IsVisible<NamedTag>(view));

        // The tag is checked straight after the release, without running a frame.
        view.Release();
        Assert.False(Ui.IsVisible<NamedTag>(view));
    }

    [Fact]
    public void A_march_of_an_untitled_lord_wears_no_tag() => Assert.False(Ui.IsVisible<NamedTag>(View(0)));

    /// <summary>
    /// The record has to be stored first, because the view is initialised with the squad object the
    /// manager holds.
    /// </summary>
    private HeroSquadBehaviour View(long title)
    {
        Managers.HeroSquadManager.Upsert([Record(title)]);
        Managers.Shout();
        var view = new SceneObject("march").AddComponent<HeroSquadBehaviour>();
        view.Initialize(Managers.HeroSquadManager.FindByInstanceId(1)!, null);
        return view;
    }

    /// <summary>
    /// The instance id is fixed at 1, so a second record changes the existing march and does not
    /// add another.
    /// </summary>
    private static HeroSquadDataRecord Record(long title)
    {
        var now = TimeHelper.UtcNow;
        return new HeroSquadDataRecord
        {
            InstanceId = 1,
            UserInstanceId = 8800,
            UserTitleDataKey = title,
            HeroSquadPurpose = SchedulePlayPurposeType.CastleBattle,
            HeroSquadState = HeroSquadStateType.Moving,
            LastHex = new Hex(100, 100),
            TargetEventHex = new Hex(110, 100),
            StateChangeStartTime = now,
            StateChangeEndTime = now.AddSeconds(100),
            MovingEvents = [(0f, now, MovingEventType.Start)],
        };
    }
}
