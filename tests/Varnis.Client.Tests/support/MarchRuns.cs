using Engine.Audio;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Support;

/// <summary>Running a march command to its end against a loopback server, with the troops chosen and the sounds it played.</summary>
internal static class MarchRuns
{
    /// <summary>Chooses that many troops of one kind in the local player's march builder, under the given march limit.</summary>
    public static void Choose(long troopDataKey, long count, long marchLimit)
    {
        var builder = My.User!.HeroSquadBuilderCenter;
        builder.UpdateHaveCount();
        builder.MarchLimit = marchLimit;
        builder.SetSquadTroops(count == 0 ? [] : [new HeroSquadTroop { TroopDataKey = troopDataKey, TroopCount = count }]);
        Assert.Equal(count, builder.TotalCurrentTroopCount);
    }

    /// <summary>Runs the command to its end, publishing the records each frame; true when it ended well.</summary>
    public static bool End(GameHost game, Command command)
    {
        bool? ok = null;
        command.OnOk += _ => ok = true;
        command.OnCancel += _ => ok = false;
        Assert.True(game.RunUntil(() =>
        {
            GameManager.Instance!.Managers.Shout();
            return ok is not null;
        }));
        GameManager.Instance!.Managers.Shout();
        return ok!.Value;
    }

    /// <summary>How often a sound has played; sounds load before they play, so a few frames run first.</summary>
    public static int Played(GameHost game, string sound)
    {
        for (var frame = 0; frame < 5; frame++)
        {
            game.Host.Step();
        }

        return ((RecordingAudioDevice)AudioDevice.Current).Played.Count(path => path.Contains(sound, StringComparison.Ordinal));
    }
}
