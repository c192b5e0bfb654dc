using Engine.Loop;
using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// The notices of the city's jobs, which tell of what the world did, not of a tap: each waits until it can be read
/// without hiding what the player is looking at. A player still in the tutorial has no city yet, though the sample
/// city's jobs run and end: their notices wait until the city first shows. Then they come one at a time, in the order
/// they were given, each once no other notice shows, no window that opened by itself is up and no open window lies
/// where it shows, its head or its body (the answer to a tap may lie over the body of the window tapped in). A window
/// that opens under a notice shown, by itself or at a tap, sends it back to wait.
/// </summary>
public static class HeldCityNotices
{
    private static readonly InstanceSlot<Queue> Held = new(static _ => new Queue());

    /// <summary>
    /// The tutorial runs, or has been taken down, and the city it leads into has not shown yet: the tutorial's scenes
    /// are loaded while it runs, and none is active while they are unloaded.
    /// </summary>
    public static bool NoCityYet
    {
        get
        {
            var queue = Held.Current;
            queue.InTheTutorial |= NamedTutorialDirector.Instance is not null;
            if (queue.InTheTutorial && SceneSystem.Required.Current?.ActiveSubScene is LobbySubScene)
            {
                queue.InTheTutorial = false;
            }

            return queue.InTheTutorial;
        }
    }

    /// <summary>
    /// Holds a notice until it may show. One given in the frame the reply to a command the player started came, while
    /// the command still runs (a job finished at once), is the answer to a tap: it may lie over the body of the window
    /// tapped in. One given while the command waits for its reply, or later, is the world's.
    /// </summary>
    public static void Show(string text)
    {
        var answer = CommandSystem.Required.ActiveCommand is { LastReply: not null } command && command.LastReplyFrame == Engine.Timing.EngineTime.FrameCount;
        Hold(new Notice(text, answer));
    }

    /// <summary>
    /// Holds a notice of what the world did that is never the answer to a tap, though it may come in the frame of a
    /// reply (a building unlocked by the reply to a tap on the building, not in any window).
    /// </summary>
    public static void ShowNews(string text) => Hold(new Notice(text, Answer: false));

    /// <summary>
    /// Shows the first notice held, where nothing keeps it waiting, or takes the one shown back, first in line, when a
    /// window has come up under it (under an answer, over its head) or one that opened by itself is up; the window
    /// registry asks every frame, the window queue as it opens a window.
    /// </summary>
    public static void ShowWaiting()
    {
        var queue = Held.Current;
        var windows = UiSystem.Required;
        if (queue.Shown is { } shown)
        {
            var notice = windows.IsVisible<NoticeMessage>() ? windows.Find<NoticeMessage>(null) : null;
            if (notice?.Given != shown.Text)
            {
                // Gone, or showing another notice now (the answer to a tap), which stays.
                queue.Shown = null;
            }
            else if (UiDirectingSystem.Required.ShowsAQueuedWindow || (!shown.Answer && notice.Find<Engine.UI.RectTransform>(NoticeMessage.BandName) is { } band && WindowBodies.Under(band.GetScreenRect())))
            {
                queue.Shown = null;
                notice.Shutdown();
                queue.Texts.Insert(0, shown);
            }
        }

        // The tutorial is looked for every frame: a job may end in the moment between its end and the city.
        if (NoCityYet || queue.Texts.Count == 0 || !windows.NoticeWayClear(queue.Texts[0].Answer))
        {
            return;
        }

        var next = queue.Texts[0];
        queue.Texts.RemoveAt(0);
        queue.Shown = next;
        ClientWindows.Current.ShowMessage(next.Text);
    }

    private static void Hold(Notice notice)
    {
        Held.Current.Texts.Add(notice);
        ShowWaiting();
    }

    /// <summary>A new play run starts: what the last one held is forgotten.</summary>
    public static void Clear()
    {
        var queue = Held.Current;
        queue.Texts.Clear();
        queue.Shown = null;
        queue.InTheTutorial = false;
    }

    private readonly record struct Notice(string Text, bool Answer);

    private sealed class Queue
    {
        public List<Notice> Texts { get; } = [];

        /// <summary>The notice last shown, while it may still show.</summary>
        public Notice? Shown { get; set; }

        /// <summary>The tutorial was seen and the city has not shown since.</summary>
        public bool InTheTutorial { get; set; }
    }
}
