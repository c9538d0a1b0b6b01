using Engine;
using Glowpath.Rules;

/// <summary>Plays the moves on the board after an undo or a redo on the fresh board, on the fixed step, between two
/// real frames: each move on the physics step it was first taken on, then on up to the step the board was left on.
/// Moving hazards go by physics steps alone, so the board comes out exactly as the player had it.</summary>
public static class MoveReplay
{
    // Far more than any move needs to end, should a move not be taken as it was the first time.
    private const int SPARE_STEPS = 3000;

    public static void Run(World world)
    {
        var moves = MoveHistory.Moves.ToArray();
        var levelScene = LevelManager.BoardSceneInPlay;
        var limit = MoveHistory.ReplayUntil + SPARE_STEPS;
        var next = 0;
        MoveHistory.Replaying = true;
        try
        {
            for (var frame = 0L; frame < limit; frame++)
            {
                if (world.Scenes.GetLoaded(levelScene) is not null)
                {
                    var step = world.Time.FixedStepCount - MoveHistory.LevelStartStep;
                    while (next < moves.Length && moves[next].Step <= step)
                    {
                        Take(world, moves[next++].Direction);
                    }
                    if (next == moves.Length && step >= MoveHistory.ReplayUntil)
                    {
                        return;
                    }
                }
                world.SimulateFrame();
            }
            world.Log.Error($"Undo or redo: the replay of {moves.Length} moves did not end.");
        }
        finally
        {
            MoveHistory.Replaying = false;
        }
    }

    private static void Take(World world, Direction direction)
    {
        var charge = LivePieces.First<MoveController>(world);
        switch (direction)
        {
            case Direction.Left:
                charge?.Left();
                break;
            case Direction.Right:
                charge?.Right();
                break;
            case Direction.Up:
                charge?.Up();
                break;
            default:
                charge?.Down();
                break;
        }
    }
}
