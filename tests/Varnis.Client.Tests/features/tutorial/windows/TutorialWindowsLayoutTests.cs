using Engine.Graphics;
using Engine.Objects;
using Engine.Templates;
using Engine.UI;
using Varnis.Client.UI;

namespace Varnis.Client.Tests.Features.Tutorial.Windows;

/// <summary>The tutorial's own windows as the screen shows them: nothing drawn across what it stands beside.</summary>
public sealed class TutorialWindowsLayoutTests : IDisposable
{
    private readonly TutorialFixture _tutorial = new();
    private readonly NamedTutorialUi _ui;

    public TutorialWindowsLayoutTests() => _ui = _tutorial.Windows();

    public void Dispose() => _tutorial.Dispose();

    [Theory]
    [InlineData("hero_1")]
    [InlineData("hero_2")]
    public void A_heros_name_stands_under_its_portrait_not_across_it(string hero)
    {
        _ui.Find(NamedTutorialHeroController.HeroesWindow)!.SceneObject.SetActive(true);
        _tutorial.Frames();

        var icon = _ui.Find(NamedTutorialHeroController.HeroesWindow)!.SceneObject.Find(hero)!;
        var portrait = Rect(icon, TutorialBattleUiTemplate.PortraitName);
        var name = Rect(icon, TutorialBattleUiTemplate.NameTextName);
        Assert.True(name.YMax <= portrait.YMin + 0.5f, $"{hero}'s name {name} lies across its portrait {portrait}");
    }

    // The title card the tutorial presents to equip: its popup's frame, under the skip button that stays over everything.
    [Fact]
    public void The_skip_button_stands_clear_of_the_title_cards_frame()
    {
        var card = TemplateRegistry.Instantiate(UiSystem.RootPath + "/" + UiLayers.Popup + "/card_info_tutorial", UiSystem.Instance!.GetLayerCanvas(UiLayers.Popup)!.SceneObject)!;
        _tutorial.Frames();

        var frame = Rect(card, "sys_frame");
        var skip = _ui.Find(NamedTutorialUiTemplate.SkipButton)!.SceneObject.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.False(Overlap(frame, skip), $"the skip button {skip} lies over the title card's frame {frame}");
    }

    // A hero's words in the first battle: the speaker's portrait stands on the dialog's box, the tutorial's quest above it.
    [Theory]
    [InlineData(Dialog.LeftIllustration)]
    [InlineData(Dialog.RightIllustration)]
    public void A_dialogs_portrait_stands_clear_of_the_tutorials_quest(string side)
    {
        _ui.Find(TutorialBattleUiTemplate.QuestWindow)!.SceneObject.SetActive(true);
        var dialog = TemplateRegistry.Instantiate(GuideTemplates.DialogPath, UiSystem.Instance!.GetLayerCanvas(UiLayers.Popup)!.SceneObject)!;
        _tutorial.Frames();

        var portrait = Rect(dialog, side);
        var quest = _ui.Find(TutorialBattleUiTemplate.QuestWindow)!.SceneObject.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.False(Overlap(portrait, quest), $"the portrait {portrait} lies under the tutorial's quest {quest}");
    }

    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax - 0.5f && b.XMin < a.XMax - 0.5f && a.YMin < b.YMax - 0.5f && b.YMin < a.YMax - 0.5f;

    private static Rect Rect(SceneObject root, string name) =>
        root.GetComponentsInChildren<RectTransform>(includeInactive: true).First(r => r.SceneObject.Name == name).GetScreenRect();
}
