namespace LevelLab.Tests;

// The game keeps class-wide state, so tests that run it take turns.
[CollectionDefinition(Name)]
public sealed class GameCollection
{
    public const string Name = "game";
}
