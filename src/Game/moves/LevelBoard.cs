using Engine.Objects;
using Glowpath.Rules;

/// <summary>Keeps the board a level scene was built from, and its compiled rules, made once when first asked.</summary>
public sealed class LevelBoard : Component
{
    public const string NAME = "LevelBoard";

    public Board? board;

    private RuleBoard? rules;

    // Null when the board holds more than the rules can follow.
    public RuleBoard? Rules
    {
        get
        {
            if (rules is null && board is not null)
            {
                try
                {
                    rules = new RuleBoard(board);
                }
                catch (NotSupportedException)
                {
                    board = null;
                }
            }
            return rules;
        }
    }
}
