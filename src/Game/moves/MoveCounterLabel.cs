using System.Globalization;
using Engine.Interface;
using Engine.Objects;

/// <summary>"Moves 7 · Par 13": the moves on the board against the level's par. Read every frame, so undone moves,
/// a restart and a change of language show at once.</summary>
public sealed class MoveCounterLabel : Component
{
    public Label? label;

    private (int Moves, int Par, object? Phrases, bool Hidden) shown = (-1, -1, null, false);

    // A board with no known solution has no par to show.
    public static string Text(int moves, int par) => par > 0
        ? string.Create(CultureInfo.InvariantCulture,
            $"{Phrase.GetPhrase(PhraseIds.MOVES)} {moves} · {Phrase.GetPhrase(PhraseIds.PAR)} {par}")
        : string.Create(CultureInfo.InvariantCulture, $"{Phrase.GetPhrase(PhraseIds.MOVES)} {moves}");

    protected override void Update()
    {
        var now = (MoveHistory.Count, BestMoves.ParInPlay, Phrase.Phrases, HelperManager.Activated);
        if (label is null || now == shown)
        {
            return;
        }
        shown = now;
        label.Text = now.Activated ? "" : Text(now.Count, now.Item2);
    }
}
