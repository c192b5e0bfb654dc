/*
 * Walks the locked-district sub-scenes through a GameHost that already stands in the city, from
 * activation to the way back to LobbySubScene. Enter activates a district and steps the game until
 * it is active, then Under finds objects by name below its single root object and Press fires
 * their click handlers directly. The order matters: the dialog has to open before its button is
 * pressed, and the back button is awaited until the dialog is gone. xUnit builds a new instance
 * per test case, so each case starts with its own host and profile.
 */
using Engine.Objects;
using Engine.UI.Controls;
using Varnis.Client.LockedDistrict;
using Varnis.Client.LockedDistrict.SubScenes;
using Varnis.Client.LockedDistrict.TriggerAction.Ui;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI.District;

namespace Varnis.Client.Tests.App;

public sealed class DistrictSubSceneTests : IDisposable
{
    private readonly GameHost _game = new();

    public DistrictSubSceneTests() => _game.EnterCity();

    public void Dispose() => _game.Dispose();

    private Scene Kingdom => _game.Scenes.Current!;

    [Theory]
    [InlineData(typeof(MilitaryDistrictSubScene), true)]
    [InlineData(typeof(AllianceDistrictSubScene), false)]
    [InlineData(typeof(TempleDistrictSubScene), false)]
    [InlineData(typeof(WallDistrictSubScene), false)]
    public void EachDistrict_PlaysItsScript_ItsTalkerSpeaksLineByLine_AndItsWayBackLeadsToTheCity(Type district, bool intro)
    {
        var scene = Enter(district);
        var root = Assert.Single(scene.MyScene!.GetRootObjects());
        // Checked right after entry in both directions: the military row expects the opening
        // window, and the other three expect that it stays away.
        Assert.Equal(intro, UiSystem.Instance!.IsVisible<DistrictOpening>());

        var dialog = Under(root, DistrictSceneLayout.DialogPanel);
        Assert.True(_game.RunUntil(() => dialog.ActiveInHierarchy, 900));
        var line = Under(root, Dialog.TextLabel).GetComponent<Engine.UI.TextLabel>()!;
        var first = line.Text;
        // The first press has to change the text; after the second the dialog must switch itself
        // off, which the next wait depends on.
        Press(root, Dialog.DialogButton);
        Assert.NotEqual(first, line.Text);
        Press(root, Dialog.DialogButton);

        var back = Under(root, DistrictSceneLayout.BackButton);
        Assert.True(_game.RunUntil(() => back.ActiveInHierarchy && !dialog.ActiveSelf));
        Press(root, DistrictSceneLayout.BackButton);

        Assert.Equal(1, My.Profile!.DistrictUnlockPhase);
        Assert.True(Kingdom.GetSubScene<LobbySubScene>().Active);
        Assert.False(root.ActiveSelf);
    }

    [Fact]
    public void TheMilitaryDistrict_RaisesItsBanner_AndEachWayBackCountsAPhase()
    {
        var root = Assert.Single(Enter(typeof(MilitaryDistrictSubScene)).MyScene!.GetRootObjects());
        // The banner is looked at only after the script has logged its trigger_end line, because
        // it is the script's run that is under test.
        Assert.True(_game.RunUntil(() => _game.Lines.Lines.Any(line => line.Contains("!@ OnTriggered : trigger_end", StringComparison.Ordinal)), 900));
        Assert.True(Under(root, MilitaryDistrictSceneLayout.Banner).ActiveSelf);

        var back = root.GetComponent<TempGoBack>()!;
        // The component is called directly and twice, so the second call comes when the way back
        // has already been taken and must still add one to the phase.
        back.GoBack();
        back.GoBack();

        Assert.Equal(2, My.Profile!.DistrictUnlockPhase);
        Assert.True(Kingdom.GetSubScene<LobbySubScene>().Active);
    }

    private static SceneObject Under(SceneObject root, string name) => Tutorials.NamedTutorialObjects.FindInTree(root, name)!;

    private static void Press(SceneObject root, string button) => Under(root, button).GetComponent<Button>()!.OnClick.Invoke();

    private SubScene Enter(Type district)
    {
        // Active is generic, so the runtime type is mapped to a method by its name. The last arm
        // takes any other type to the wall district; a new district therefore needs its own arm,
        // or the wait below for its type would fail.
        Action enter = district.Name switch
        {
            nameof(MilitaryDistrictSubScene) => Kingdom.Active<MilitaryDistrictSubScene>,
            nameof(AllianceDistrictSubScene) => Kingdom.Active<AllianceDistrictSubScene>,
            nameof(TempleDistrictSubScene) => Kingdom.Active<TempleDistrictSubScene>,
            _ => Kingdom.Active<WallDistrictSubScene>,
        };
        enter();
        Assert.True(_game.RunUntil(() => Kingdom.SubScenes.Any(s => s.GetType() == district && s.Active)));
        return Kingdom.SubScenes.Single(s => s.GetType() == district);
    }
}
