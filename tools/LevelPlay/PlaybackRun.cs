using static LevelHelper.HelpersData;

namespace LevelPlay;

// The level's solution played by the game itself: the game scene reloaded with playback on, as the solution control
// does, and left to run until playback has ended and the level is back for normal play. Every move must end in
// exactly one advancing event, and the level must clear with the last move.
public sealed class PlaybackRun(GameDriver driver)
{
    private static readonly HashSet<string> Advancing =
    [
        Character.EVENT_COLLISSION,
        MoveController.TELEPORTATED_COMPLETE,
        ImpulsiveObstacle.EVENT_EXPLOSIVE_FOR_HELP,
        ImpulsiveObstacle.EVENT_OPEN_DOOR_HELP,
    ];

    // Null when the playback went as it should, else what went wrong first.
    public string? Play(int level)
    {
        var moves = GetVectors(level);
        var sent = 0;
        var events = new int[moves.Length + 1];
        var clearedIn = -1;
        var reloaded = false;
        void Command(string name)
        {
            if (name is "left" or "right" or "up" or "bottom")
            {
                sent++;
            }
        }
        void Event(string name)
        {
            var move = Math.Min(sent, moves.Length);
            if (Advancing.Contains(name))
            {
                events[move]++;
            }
            else if (name == GameEvents.LEVEL_CLEAR && clearedIn < 0)
            {
                clearedIn = move;
            }
        }
        void Loaded(Engine.Scenes.Scene scene) =>
            reloaded |= scene.Name == ScenesList.GAME_SCENE && !HelperManager.Activated && sent > 0;

        ControlManager.Dispatched += Command;
        EventManager.Dispatched += Event;
        driver.World.Scenes.SceneLoaded += Loaded;
        try
        {
            LevelManager.CurrentLevel = level;
            HelperManager.Activated = true;
            PreloaderGame.ShowAndLoadScene(ScenesList.GAME_SCENE, true);
            // The start wait, then each move: the pause, the slide across the board, a teleport or two.
            var limit = 10 + 3.0 * moves.Length;
            var ended = driver.StepUntil(() => reloaded && driver.Settled, limit);
            return Judge(moves, sent, events, clearedIn, ended);
        }
        finally
        {
            ControlManager.Dispatched -= Command;
            EventManager.Dispatched -= Event;
            driver.World.Scenes.SceneLoaded -= Loaded;
        }
    }

    private static string? Judge(VMove[] moves, int sent, int[] events, int clearedIn, bool ended)
    {
        if (events[0] > 0)
        {
            return $"{events[0]} advancing events before the first move";
        }
        for (var move = 1; move <= Math.Min(sent, moves.Length); move++)
        {
            if (events[move] != 1)
            {
                return events[move] == 0 && move == sent && !ended
                    ? $"move {move} never ends: no advancing event"
                    : $"move {move} gets {events[move]} advancing events";
            }
        }
        if (sent != moves.Length)
        {
            return $"{sent} of {moves.Length} moves sent";
        }
        if (clearedIn != moves.Length)
        {
            return clearedIn < 0 ? "the level is not cleared" : $"the level clears in move {clearedIn}";
        }
        return ended ? null : "playback does not end with the level reloaded for normal play";
    }
}
