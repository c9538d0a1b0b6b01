using System.Globalization;
using Engine.Interface;
using Engine.Objects;

/// <summary>The result window's line of moves used against the par, with the best count kept for the level.</summary>
public sealed class ResultMovesLine : Component
{
    public Label? label;

    protected override void OnEnable()
    {
        if (label is null)
        {
            return;
        }
        var level = MoveHistory.Level;
        var used = MoveHistory.Count;
        var best = BestMoves.Best(level) is > 0 and var stored ? Math.Min(stored, used) : used;
        label.Text = MoveCounterLabel.Text(used, BestMoves.Par(level))
            + string.Create(CultureInfo.InvariantCulture, $" · {Phrase.GetPhrase(PhraseIds.BEST)} {best}");
    }
}
