using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Engine.UI.Catalogue;

namespace Varnis.Client.UI;

/// <summary>
/// The window framework in the catalogue: the standard messages and the busy indicator, opened through a registry
/// laid out inside the entry's area, with a line that says how the last one was answered.
/// </summary>
public static class WindowCatalogue
{
    private const float WaitingSeconds = 3f;

    /// <summary>Buttons that open each standard message; the OK message opens at once.</summary>
    [CatalogueEntry("Messages", Order = 300)]
    public static SceneObject Messages(RectTransform area)
    {
        var (root, registry, outcome) = Stage("Messages", area);
        var say = (string text) => outcome.Text = text;
        Action[] shows =
        [
            () => registry.ShowOkMessage("Daily reward", "Your daily reward of 500 gold has been added to your vault.", () => say("OK message: confirmed")),
            () => registry.ShowOkCancelMessage("Spend 120 gems to finish the upgrade at once?", () => say("OK-cancel message: confirmed"), () => say("OK-cancel message: cancelled")),
            () => registry.ShowWarningMessage("The connection to the server was lost. The game will try to reconnect.", () => say("Warning message: closed")),
            () =>
            {
                registry.ShowWaitingMessage("Loading the kingdom map…");
                registry.StartRoutine(After(WaitingSeconds, registry.CloseWaitingMessage));
                say($"Waiting message: closes by itself after {WaitingSeconds:0} s");
            },
            () => registry.ShowMessage("Your march has arrived."),
            () => registry.ShowSmallMessage("Saved."),
        ];
        string[] names = ["OK", "OK-cancel", "Warning", "Waiting", "Notice", "Small notice"];
        Buttons(root, names, shows);
        ShowFirst(registry, shows[0]);
        return root;
    }

    /// <summary>The busy indicator, forced or offering a restart after a second, opened twice to show its count.</summary>
    [CatalogueEntry("Busy indicator", Order = 310)]
    public static SceneObject BusyIndicator(RectTransform area)
    {
        var (root, registry, outcome) = Stage("Busy indicator", area);
        Action[] shows =
        [
            () =>
            {
                registry.OpenThrobber("catalogue", forced: false);
                registry.StartRoutine(After(4f, registry.CloseThrobber));
                outcome.Text = "Busy for 4 s; its restart button appears after 1 s";
            },
        ];
        Buttons(root, ["Busy for 4 s"], shows);
        ShowFirst(registry, shows[0]);
        return root;
    }

    /// <summary>A window with a scrolling list of 200 pooled rows; each row's button names it in the title.</summary>
    [CatalogueEntry("Row list", Order = 315)]
    public static SceneObject RowList(RectTransform area)
    {
        var (root, registry, _) = Stage("Row list", area);
        Action[] shows = [() => registry.Open<SampleListWindow>()];
        Buttons(root, ["Open the list"], shows);
        ShowFirst(registry, shows[0]);
        return root;
    }

    /// <summary>The settings menu, the game options and the language lists; the language window opens first.</summary>
    [CatalogueEntry("Settings", Order = 370)]
    public static SceneObject Settings(RectTransform area)
    {
        var (root, registry, _) = Stage("Settings", area);
        Action[] shows = [() => registry.Open<SettingsLanguageSelect>(), () => registry.Open<GameSettingsOptions>(), () => registry.Open<SettingsMenu>()];
        Buttons(root, ["Languages", "Game options", "Menu"], shows);
        ShowFirst(registry, shows[0]);
        return root;
    }

    /// <summary>A character dialog page with the speaker on either side; ending the page closes it.</summary>
    [CatalogueEntry("Dialog", Order = 375)]
    public static SceneObject Dialog(RectTransform area)
    {
        var (root, registry, outcome) = Stage("Dialog", area);
        Action Page(string side, string line) => () =>
        {
            UiParameterContainer.CommonDialogData = new CommonDialogData
            {
                DirectionType = side,
                Name = "Captain Hale",
                Text = line,
                OnFinish = () =>
                {
                    registry.Close<Dialog>();
                    outcome.Text = "Dialog: finished on the " + side.ToLowerInvariant();
                },
            };
            registry.Open<Dialog>();
        };
        Action[] shows =
        [
            Page("Left", "Scouts report raiders near the eastern farms. Send a march before they reach the walls."),
            Page("Right", "The walls hold, my lord. Raise a shield tonight and we will be ready by dawn."),
        ];
        Buttons(root, ["Speaker on the left", "Speaker on the right"], shows);
        ShowFirst(registry, shows[0]);
        return root;
    }

    /// <summary>Shows the entry's first window once the texts are read (a look-up before that is kept as it was).</summary>
    private static void ShowFirst(UiSystem registry, Action show) =>
        registry.StartRoutine(After(() => LocaleStringSystem.Required.Loaded, show));

    private static (SceneObject Root, UiSystem Registry, TextLabel Outcome) Stage(string name, RectTransform area)
    {
        var root = UiFactory.CreateStretched(name, area.SceneObject).SceneObject;
        var outcome = UiFactory.CreateLabel("outcome_txt", root, string.Empty, new Vector2(640f, 40f), new Vector2(0f, -250f));
        outcome.Color = UiLook.MutedText;
        outcome.Alignment = TextAnchor.MiddleCenter;
        // The texts of the current language, the downloadable table in place as the download would leave it; the
        // registry redraws its windows when they have been read.
        TextsCatalogue.MirrorDownloadableTable(Configuration.LocaleName);
        var texts = StandIn.Real(LocaleStringSystem.Instance) ?? new SceneObject(nameof(LocaleStringSystem), root).AddComponent<LocaleStringSystem>();
        var registry = UiRoot.CreateIn(root);
        texts.Reimport();
        return (root, registry, outcome);
    }

    private static void Buttons(SceneObject root, string[] names, Action[] shows)
    {
        var column = UiFactory.CreateRect("shows", root, new Vector2(UiLook.ButtonWidth, names.Length * (UiLook.ButtonHeight + UiLook.Gap)), new Vector2(-360f, 20f)).SceneObject;
        column.SetAsFirstSibling();
        var layout = column.AddComponent<Engine.UI.Layout.VerticalLayoutGroup>();
        layout.Spacing = UiLook.Gap / 2f;
        layout.ChildForceExpandHeight = false;
        for (var i = 0; i < names.Length; i++)
        {
            var show = shows[i];
            var button = UiFactory.CreateButton("show_" + i, column, names[i], new Vector2(0f, UiLook.ButtonHeight * 0.8f));
            button.SceneObject.AddComponent<Engine.UI.Layout.LayoutElement>().PreferredHeight = UiLook.ButtonHeight * 0.8f;
            button.OnClick.AddListener(show);
            button.SceneObject.GetComponent<Image>()!.Color = UiLook.Secondary;
            button.SceneObject.GetComponentInChildren<TextLabel>()!.Color = UiLook.Text;
        }
    }

    private static System.Collections.IEnumerator After(Func<bool> condition, Action then)
    {
        yield return new Engine.Scheduling.WaitUntil(condition);
        then();
    }

    private static System.Collections.IEnumerator After(float seconds, Action then)
    {
        yield return new Engine.Scheduling.WaitForSeconds(seconds);
        then();
    }
}
