using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Varnis.Bench.App;

/// <summary>
/// The stand-in server in a child process of the bench program (<see cref="ServingMode"/>), as a real server is remote:
/// its requests, encoding and collections stay out of the bench's figures. The child is killed at
/// <see cref="Dispose"/> and at the bench process's exit, and stops by itself when its stdin closes, should the bench die.
/// </summary>
internal sealed class ServerProcess : BenchServer
{
    private const int MaxLine = 512;

    private static readonly byte[] DoneLine = Encoding.ASCII.GetBytes(ServingMode.Done);

    private readonly Process _process;
    private readonly StreamWriter _commands;
    private readonly Stream _answers;
    private readonly byte[] _line = new byte[MaxLine];
    private Uri? _baseAddress;

    private ServerProcess(Process process)
    {
        _process = process;
        _commands = process.StandardInput;
        // Read as bytes, never through the reader: a command's answer then makes no string in a measured frame.
        _answers = process.StandardOutput.BaseStream;
        AppDomain.CurrentDomain.ProcessExit += KillOnExit;
    }

    public override Uri BaseAddress => _baseAddress ?? throw new InvalidOperationException("the server process has not said its address");

    /// <summary>Starts the child and waits until its server listens.</summary>
    public static ServerProcess Launch(BenchWorld world)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(typeof(ServerProcess).Assembly.Location);
        start.ArgumentList.Add(ServingMode.Option);
        foreach (var argument in world.Arguments())
        {
            start.ArgumentList.Add(argument);
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("the server process did not start");
        var server = new ServerProcess(process);
        try
        {
            server._baseAddress = server.ReadAddress();
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    public override void PushSyncRequest() => Ask(ServingMode.PushCommand);

    public override void ScriptGathererNearSamplePlayer() => Ask(ServingMode.GathererCommand);

    public override void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= KillOnExit;
        Kill();
        _process.Dispose();
    }

    // The host that runs this process, so that the child runs on the same runtime.
    private static string DotnetHost() =>
        Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";

    private Uri ReadAddress()
    {
        var prefix = Encoding.ASCII.GetBytes(ServingMode.ServingPrefix);
        while (true)
        {
            var line = ReadLine();
            if (line.StartsWith(prefix))
            {
                return new Uri(Encoding.ASCII.GetString(line[prefix.Length..]));
            }
        }
    }

    private void Ask(string command)
    {
        _commands.WriteLine(command);
        _commands.Flush();
        while (!ReadLine().SequenceEqual(DoneLine))
        {
        }
    }

    private ReadOnlySpan<byte> ReadLine()
    {
        var length = 0;
        while (true)
        {
            if (_answers.Read(_line, length, 1) == 0)
            {
                throw new InvalidOperationException($"the server process ended (exit code {ExitCode()})");
            }

            if (_line[length] == (byte)'\n')
            {
                return _line.AsSpan(0, length);
            }

            if (++length == MaxLine)
            {
                throw new InvalidOperationException("the server process wrote a line too long to be an answer");
            }
        }
    }

    private string ExitCode() => _process.WaitForExit(TimeSpan.FromSeconds(5)) ? _process.ExitCode.ToString(CultureInfo.InvariantCulture) : "none yet";

    private void KillOnExit(object? sender, EventArgs e) => Kill();

    private void Kill()
    {
        try
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        catch (InvalidOperationException)
        {
            // Already ended.
        }
    }
}
