/*
 * Checks the way from the settings menu to its windows and back. A menu button closes the menu,
 * pushes it on the UiParameterContainer.PreviousUI stack and opens the chosen window; Back closes
 * that window and returns to the menu if the menu is on top of the stack. The last test covers the
 * restart question, whose answer decides whether the menu closes and a reset reason is set.
 */
using Varnis.Client.UI;

namespace Varnis.Client.Tests.UI.Settings;

public sealed class SettingsNavigationTests : IDisposable
{
    private readonly UiHost _ui = new("en-US");

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(SettingsMenu.GameOptionsButton, typeof(GameSettingsOptions))]
    [InlineData(SettingsMenu.LanguageButton, typeof(SettingsLanguageSelect))]
    public void AMenuButton_LeavesTheMenuForItsWindow_AndBackReturnsToTheMenu(string button, Type window)
    {
        var menu = _ui.Registry.Open<SettingsMenu>()!;

        menu.Click(button);

        Assert.False(menu.IsOpen);
        var opened = _ui.Registry.Find(window, null)!;
        Assert.True(opened.IsOpen);
        Assert.Same(menu, UiParameterContainer.PreviousUI.Peek());

        opened.Back();

        Assert.False(opened.IsOpen);
        Assert.True(_ui.Registry.IsVisible<SettingsMenu>());
        // Back has to take the menu off the stack as well as show it, or a later Back would find
        // an old entry.
        Assert.Empty(UiParameterContainer.PreviousUI);
    }

    [Fact]
    public void ClosingByTheCloseButton_PopsNothing_AndALaterBackStillReturns()
    {
        var menu = _ui.Registry.Open<SettingsMenu>()!;
        menu.Click(SettingsMenu.GameOptionsButton);
        var options = _ui.Registry.Find<GameSettingsOptions>(null)!;

        options.Click("close_button");

        Assert.False(options.IsOpen);
        // The close button leaves the menu's entry on the stack, and the Back after the next
        // opening uses it up.
        Assert.Single(UiParameterContainer.PreviousUI);
        _ui.Registry.Open<GameSettingsOptions>()!.Back();
        Assert.True(_ui.Registry.IsVisible<SettingsMenu>());
        Assert.Empty(UiParameterContainer.PreviousUI);
    }

    [Fact]
    public void Back_WithAnotherWindowOnTop_OpensNothing_AndKeepsTheStack()
    {
        var other = _ui.Registry.Open<SettingsLanguageSelect>()!;
        // Puts a window other than the menu on top, so Back closes the options without opening the
        // menu or removing the entry.
        UiParameterContainer.PreviousUI.Push(other);
        var options = _ui.Registry.Open<GameSettingsOptions>()!;

        options.Back();

        Assert.False(options.IsOpen);
        Assert.False(_ui.Registry.IsVisible<SettingsMenu>());
        Assert.Single(UiParameterContainer.PreviousUI);
    }

    [Fact]
    public void TheRestart_AsksFirst_CancelLeavesTheMenuOpen_OkChoosesTheReset()
    {
        var menu = _ui.Registry.Open<SettingsMenu>()!;

        menu.Click(SettingsMenu.RestartButton);
        var question = _ui.Registry.Find<OkCancelMessage>(null)!;
        question.Click("close_button");
        _ui.Step();

        Assert.True(menu.IsOpen);
        // Checked after the cancel, so the reason found at the end can only come from the OK
        // click.
        Assert.NotEqual(ResetReasonType.UserChosen, GameStateHelper.ResetReason);

        menu.Click(SettingsMenu.RestartButton);
        _ui.Registry.Find<OkCancelMessage>(null)!.Click("ok_button");
        _ui.Step();

        Assert.False(menu.IsOpen);
        Assert.Equal(ResetReasonType.UserChosen, GameStateHelper.ResetReason);
    }
}
