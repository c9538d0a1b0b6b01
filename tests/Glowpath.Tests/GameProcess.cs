using System.Diagnostics;
using System.Text;

namespace Glowpath.Tests;

// The built game in a process of its own, headless on a data folder, as a second copy a player starts would be.
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly StringBuilder _errors = new();

    private GameProcess(Process process)
    {
        _process = process;
        _process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
            {
                lock (_errors)
                {
                    _errors.AppendLine(text);
                }
            }
        };
        _process.BeginErrorReadLine();
    }

    public static GameProcess Start(string dataFolder, params string[] args)
    {
        // The dotnet command that runs the tests runs the game too.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var arg in (string[])[Path.Combine(AppContext.BaseDirectory, "Glowpath.dll"), "--headless",
            "--data-dir", dataFolder, .. args])
        {
            start.ArgumentList.Add(arg);
        }
        return new GameProcess(Process.Start(start)!);
    }

    /// <summary>Plays headless on the folder until it ends; its exit status and what it wrote on standard error.</summary>
    public static (int Exit, string Errors) Run(string dataFolder, params string[] args)
    {
        using var game = Start(dataFolder, args);
        return game.Ended();
    }

    /// <summary>Waits until the game has taken the data folder: its first log line is written once the lock is held.</summary>
    public static void WaitUntilRunning(string dataFolder)
    {
        var log = Path.Combine(dataFolder, Launcher.LogFileName);
        var waited = Stopwatch.StartNew();
        while (!(File.Exists(log) && File.ReadAllText(log).Contains($"Glowpath {GameVersion.Text} started", StringComparison.Ordinal)))
        {
            Assert.True(waited.Elapsed < Patience, "the first copy never started");
            Thread.Sleep(50);
        }
    }

    public (int Exit, string Errors) Ended()
    {
        Assert.True(_process.WaitForExit(Patience), "the game did not end");
        _process.WaitForExit();
        lock (_errors)
        {
            return (_process.ExitCode, _errors.ToString());
        }
    }

    /// <summary>SIGKILL on Linux: the process gets no chance to let go of anything itself.</summary>
    public void Kill()
    {
        _process.Kill();
        Assert.True(_process.WaitForExit(Patience), "the killed game did not end");
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill();
        }
        _process.Dispose();
    }
}
