using Engine.Objects;
using Varnis.Client;
using Varnis.Packets;

namespace Varnis.Integration.Tests.Support;

using Login = Varnis.Packets.Login;

/// <summary>The first client with the built-in sample data and English texts, signed in as the stand-in server's sample player.</summary>
internal static class SamplePlayerSession
{
    public static void SignIn(Harness harness)
    {
        harness.Client.Enter();
        StartUpServices.Add<DataManager>();
        // The English table as the download service leaves it.
        var localePath = global::EngineHelper.PathHelper.GetLocalePath("en-US");
        Directory.CreateDirectory(Path.GetDirectoryName(localePath)!);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "resources", "locale", "en-US.xml"), localePath, overwrite: true);
        Configuration.LocaleName = "en-US";
        var texts = StartUpServices.Add<LocaleStringSystem>();
        texts.Import();
        // Loading takes however long the machine takes, and frames run freely meanwhile: frames that moved the clock
        // would start the player's jobs, seeded as the server started, minutes or hours on.
        Assert.True(harness.RunUntil(() => texts.Loaded, frameSeconds: 0f));
        var loaded = false;
        GameStateHelper.OnDataLoaded += () => loaded = true;
        DataBuilder.StartNew(Log.Instance!);
        Assert.True(harness.RunUntil(() => loaded, frameSeconds: 0f));

        var client = harness.Client.Enter();
        var command = (SignInAndLoad)client.Commands.Play<SignInAndLoad>()!;
        var ended = false;
        command.OnOk += _ => ended = true;

        // The client keeps the gap between the server's clock at the login and its own when the reply is read:
        // frames that moved the clock in between would leave it behind the server by however long the reply took.
        Assert.True(harness.RunUntil(() => ended, frameSeconds: 0f));
        client.Enter();
        GameManager.Instance!.UpdateDataRecords();
    }

    private sealed class SignInAndLoad : Command
    {
        protected override void OnStart() => Step(new Login { MemberId = Configuration.MemberId }, () => Step(new FirstGameData(), Ok));

        private void Step<T>(T packet, Action next)
            where T : Packet => SendAndWait(packet, next, CancelWithFailMessage, _ => CancelWithFailMessage());
    }
}
