namespace Soak;

// The kinds of board the game plays, each reached its own way: a level of the game, a board file standing in for a
// level (--level-file), a board play-tested from the editor, and any of them under the solution playback.
public enum LevelKind
{
    Level,
    LevelFile,
    PlayTest,
    Playback,
}
