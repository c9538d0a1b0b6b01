/// <summary>A board read from a code: the board, the name it was shared under (empty when none came with it, and
/// still to be checked as any name a player types), and the level file text it unpacked to.</summary>
public sealed record SharedBoard(Board Board, string Name, string Text);
