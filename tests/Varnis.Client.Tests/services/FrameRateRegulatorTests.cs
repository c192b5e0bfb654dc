/*
 * Checks the target frame rate that a FrameRateRegulator sets as sub-scenes change, windows open
 * and close, power saving is switched on and the application loses focus. Tests enter a sub-scene
 * through Enter, act on the UI registry or the host, then read Application.TargetFrameRate. The
 * constructor adds the regulator once the UI host exists, so it is there for every change.
 */
using Engine.Device;
using Engine.Inputs;
using Varnis.Client.Tests.Support;
using Varnis.Client.LockedDistrict.SubScenes;
using Varnis.Client.Tests.UI;

namespace Varnis.Client.Tests.Services;

public sealed class FrameRateRegulatorTests : IDisposable
{
    private readonly UiHost _ui = new();

    public FrameRateRegulatorTests() => ClientHost.Add<FrameRateRegulator>("FrameRateRegulator");

    public void Dispose() => _ui.Dispose();

    public static TheoryData<string, int> SubScenes => new()
    {
        { nameof(FieldSubScene), 60 },
        { nameof(LobbySubScene), 60 },
        { nameof(NamedTutorialSubScene), 60 },
        { nameof(NamedTutorialLobbySubScene), 60 },
        { nameof(HeroStatusSubScene), 60 },
        { nameof(GuardianSubScene), 15 },
        { nameof(HeroSettingSubScene), 15 },
        { nameof(WallDistrictSubScene), 15 },
    };

    /// <summary>
    /// WorldSubScene has no rate of its own: entered from the lobby it stays at 60, from
    /// GuardianSubScene at 15.
    /// </summary>
    [Theory]
    [MemberData(nameof(SubScenes))]
    public void EachSubScene_HasItsRate_AndTheWorldKeepsTheRateBeforeIt(string subScene, int expected)
    {
        Enter(subScene);
        Assert.Equal(expected, Application.TargetFrameRate);

        Enter(nameof(WorldSubScene));
        Assert.Equal(expected, Application.TargetFrameRate);
    }

    [Fact]
    public void AWindowOfTheWindowLayer_DropsTo30_AndItsCloseRestores()
    {
        Enter(nameof(LobbySubScene));

        var window = _ui.Registry.Open<BigWindow>()!;
        Assert.Equal(30, Application.TargetFrameRate);
        _ui.Registry.Open<JournalWindow>();
        Assert.Equal(30, Application.TargetFrameRate);

        // JournalWindow is still open here, yet the rate goes back to 60, so only BigWindow was
        // holding it at 30.
        window.Close();
        Assert.Equal(60, Application.TargetFrameRate);
    }

    [Fact]
    public void PowerSaving_TakesEffectAtTheNextWindowCloseOrSubScene()
    {
        Enter(nameof(LobbySubScene));
        Configuration.SavePowerMode = true;
        GameStateHelper.ChangeOptions();
        // Changing the option alone leaves the 60 in place. The close below applies 30, and
        // FieldSubScene, otherwise 60, then gets 30 too.
        Assert.Equal(60, Application.TargetFrameRate);

        _ui.Registry.Open<BigWindow>()!.Close();
        Assert.Equal(30, Application.TargetFrameRate);

        Enter(nameof(FieldSubScene));
        Assert.Equal(30, Application.TargetFrameRate);
    }

    [Theory]
    [InlineData(false, false, 5)]
    [InlineData(false, true, 60)]
    [InlineData(true, false, 60)]
    public void TheBackground_RunsAt5_UnlessTheKeyboardIsUp(bool focused, bool keyboard, int expected)
    {
        Enter(nameof(LobbySubScene));
        Screen.KeyboardVisible = keyboard;

        // Focus is lost first in every row, so the focused row tests the return from the
        // background, not a start in front.
        _ui.Client.Host.Focus(false);
        _ui.Client.Host.Focus(focused);

        Assert.Equal(focused || keyboard ? 60 : 5, Application.TargetFrameRate);
        Assert.Equal(expected, Application.TargetFrameRate);
    }

    /// <summary>
    /// Finds the type by its simple name in the assembly of SubScene. An unknown name throws, and
    /// the type needs a constructor without parameters.
    /// </summary>
    private static void Enter(string subScene) =>
        GameStateHelper.ChangeSubScene((SubScene)Activator.CreateInstance(typeof(SubScene).Assembly.GetTypes().First(type => type.Name == subScene))!);
}
