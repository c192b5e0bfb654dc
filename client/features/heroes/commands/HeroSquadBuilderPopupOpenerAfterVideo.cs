namespace Varnis.Client;

/// <summary>Plays a video (a monster's first appearance), then opens the march window for the target.</summary>
/// <remarks>Argument 0: the target side; argument 1: the video's address (anything but a text counts as none).</remarks>
public sealed class HeroSquadBuilderPopupOpenerAfterVideo : Command
{
    protected override void OnStart()
    {
        if (Arguments is not [IHeroSqaudBuilder target, ..])
        {
            Logger.WriteWarningLine("NO TARGET.");
            Cancel();
            return;
        }

        OnOk += _ => HeroSquadBuilderPopupOpener.Open(target);
        PlayVideo(Arguments is [_, string path, ..] ? path : string.Empty);
    }
}
