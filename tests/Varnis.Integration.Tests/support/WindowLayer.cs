using Varnis.Client;

namespace Varnis.Integration.Tests.Support;

/// <summary>
/// The window registry with the services a game makes beside it (sounds, the window queue, the quest guide's pointer
/// and dialogs), from the game's own start-up list, for a test client, which starts only up to the network. Left out:
/// the picture downloads, which would reach for files the stand-in world does not serve; the lord's level-up
/// announcer and the developer overlay, which would open windows of their own among those a test counts.
/// </summary>
public static class WindowLayer
{
    private static readonly Type[] Made = [typeof(AudioSystem), typeof(UiSystem), typeof(UiDirectingSystem), typeof(IndicatorSystem), typeof(QuestDialogSystem)];

    public static UiSystem Start() =>
        StartUp.Create(StartUp.Services.Where(static service => Made.Contains(service.Type))).OfType<UiSystem>().Single();
}
