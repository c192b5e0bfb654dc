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

    // The tutorial's canvases draw above every window: what is told while it runs (a lost connection, a trouble with
    // the settings, a notice) is drawn above its advisor's panel, every part of it.
    [Theory]
    [InlineData(typeof(WarningMessage))]
    [InlineData(typeof(OkMessage))]
    [InlineData(typeof(NoticeMessage))]
    [InlineData(typeof(SmallNoticeMessage))]
    public void A_message_told_while_the_tutorial_runs_is_drawn_above_its_dialogue_panel(Type message)
    {
        _ui.Find(DialogUi.WindowName)!.SceneObject.SetActive(true);
        var windows = UiSystem.Instance!;
        switch (message.Name)
        {
            case nameof(WarningMessage):
                windows.ShowWarningMessage(UiSystem.HostLostKey, null);
                break;
            case nameof(OkMessage):
                windows.ShowOkMessage("$str_ui_common_notice", PreferenceTroubleNotice.RestoredKey, null);
                break;
            case nameof(NoticeMessage):
                windows.ShowMessage("$str_content_not_ready");
                break;
            default:
                windows.ShowSmallMessage("$str_content_not_ready");
                break;
        }

        _tutorial.Frames();

        var told = windows.All.Single(w => w.GetType() == message).SceneObject;
        var items = new List<Engine.UI.Rendering.UiDrawItem>();
        Engine.UI.Rendering.UiDrawList.Build(items);
        var panel = items.FindLastIndex(static i => i.Graphic.SceneObject.GetComponentInParent<DialogUi>() is not null);
        var first = items.FindIndex(i => i.Graphic.SceneObject.IsDescendantOf(told));
        Assert.True(panel >= 0 && first > panel, $"the {message.Name} is drawn from item {first}, the dialogue panel up to item {panel}");

        // A message that waits for its confirm takes the tap on its button.
        if (told.GetComponentsInChildren<Engine.UI.Controls.Button>().FirstOrDefault(static b => b.SceneObject.Name == "ok_button") is { } ok)
        {
            var hits = new List<Engine.Events.RaycastResult>();
            Engine.Events.EventSystem.Current!.RaycastAll(ok.GetComponent<RectTransform>()!.GetScreenRect().Center, hits);
            var reached = hits.Count > 0 ? hits[0].Target : null;
            Assert.True(reached is not null && (reached == ok.SceneObject || reached.IsDescendantOf(ok.SceneObject)), $"the tap on the {message.Name}'s OK reaches {reached?.Name ?? "nothing"}");
        }
    }

    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax - 0.5f && b.XMin < a.XMax - 0.5f && a.YMin < b.YMax - 0.5f && b.YMin < a.YMax - 0.5f;

    private static Rect Rect(SceneObject root, string name) =>
        root.GetComponentsInChildren<RectTransform>(includeInactive: true).First(r => r.SceneObject.Name == name).GetScreenRect();
}
