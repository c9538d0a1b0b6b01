using Engine.Input;
using LevelPlay;

namespace Soak;

// The keys a player presses besides the commands: at the editor, and the pairs of a key that loads a scene and an
// undo.
public sealed partial class SoakRun
{
    private void EditorAction()
    {
        if (_random.NextDouble() < TapShare)
        {
            Tap();
        }
        else
        {
            _action = _editor.Act();
        }
        StepFrames(RandomFrames());
    }

    // The first key (the last of its keys) and the undo go out the given number of frames apart, on whatever board
    // is up; a pair counts as loading when a scene change was under way by the undo's frame.
    private void ScenePair()
    {
        var firsts = ScenePairs.For(GameController.CompleteLevel, EditorSession.PlayTesting, HelperManager.Activated);
        var first = firsts[_random.Next(firsts.Count)];
        var undo = ScenePairs.Undos[_random.Next(ScenePairs.Undos.Length)];
        var frames = _random.Next(ScenePairs.MostFrames + 1);
        var kind = _kind;
        _action = $"{first.Name}, then {undo} {frames} frames later";
        foreach (var key in first.Keys[..^1])
        {
            TapKey(key);
        }
        Input.Tap(first.Keys[^1]);
        var loading = false;
        for (var frame = 0; frame < frames; frame++)
        {
            Frame();
            loading |= !_driver.Settled;
        }
        TapKey(undo);
        Figures.Pair($"{first.Name} on {kind}", loading || !_driver.Settled);
    }

    private SimulatedInput Input => (SimulatedInput)_driver.World.Input.Backend;

    private void TapKey(KeyCode key)
    {
        Input.Tap(key);
        Frame();
    }
}
