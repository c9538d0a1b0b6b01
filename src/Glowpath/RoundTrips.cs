using System.Diagnostics;
using System.Globalization;
using Engine.Hosting;
using Engine.Raylib.Hosting;

namespace Glowpath;

/// <summary>Goes from the level to the level selection and back through the preloader, as a player would, and prints
/// the live textures and the process's memory after each return: a picture kept one scene too long, or memory that
/// creeps up trip after trip, shows here. The managed heap is printed beside the resident size, so growth can be told
/// apart: the rest is native (the GL driver, the C heap, mapped code).</summary>
public static class RoundTrips
{
    // Frames for the uncovered scene to settle (the panel's hide animation, the first loads of pictures).
    private const int SettleFrames = 90;

    private const long Megabyte = 1024 * 1024;

    public static HostExitReason Run(WindowHost host, long trips)
    {
        var exit = Settle(host);
        var fresh = host.Drawing.LiveTextures;
        var textures = new List<int>();
        var memory = new List<long>();
        var managed = new List<double>();
        for (var trip = 0; trip < trips && exit == HostExitReason.FrameLimitReached; trip++)
        {
            exit = Visit(host, ScenesList.SELECT_LEVEL_SCENE);
            if (exit == HostExitReason.FrameLimitReached)
            {
                exit = Visit(host, ScenesList.GAME_SCENE);
            }
            textures.Add(host.Drawing.LiveTextures);
            memory.Add(Process.GetCurrentProcess().WorkingSet64 / Megabyte);
            managed.Add(Math.Round(GC.GetTotalMemory(forceFullCollection: false) / (double)Megabyte, 1));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level={LevelManager.CurrentLevel} trips={textures.Count} live_textures_fresh={fresh} " +
            $"live_textures_after_trips={string.Join(',', textures)} rss_mb_after_trips={string.Join(',', memory)} " +
            $"managed_mb_after_trips={string.Join(',', managed.Select(mb => mb.ToString("0.0", CultureInfo.InvariantCulture)))}"));
        return exit;
    }

    private static HostExitReason Visit(WindowHost host, string scene)
    {
        var exit = HostExitReason.FrameLimitReached;
        // A request made while the previous change is still under way is dropped, so wait until one is taken.
        while (exit == HostExitReason.FrameLimitReached && PreloaderGame.NameScene != scene)
        {
            PreloaderGame.ShowAndLoadScene(scene, false);
            exit = host.Run(1);
        }
        while (exit == HostExitReason.FrameLimitReached
            && (!PreloaderGame.LoadComplete || host.World.Scenes.Active.Name != scene))
        {
            exit = host.Run(1);
        }
        return exit == HostExitReason.FrameLimitReached ? Settle(host) : exit;
    }

    private static HostExitReason Settle(WindowHost host) => host.Run(SettleFrames);
}
