/*
 * Steps through the words of one link line for LevelFileLinks, which decides what each word must
 * be. The line is split once, and _next marks the first word not yet taken. Next hands that word
 * out and moves on, and Expect, Cell and Settings draw through it, so calls must follow the order
 * of the words. Faults go through the source, which adds the file name and line.
 */
using System.Globalization;

// Reads the words of one link line in order and reports faults at the word that caused them.
internal sealed class LevelFileLine
{
    private readonly LevelFileSource _source;
    private readonly Board _board;
    private readonly List<LevelFileToken> _tokens;
    private int _next;

    public LevelFileLine(LevelFileSource source, int index, Board board)
    {
        _source = source;
        _board = board;
        Index = index;
        _tokens = LevelFileToken.Split(source.Lines[index]);
    }

    public int Index { get; }

    public bool AtEnd => _next == _tokens.Count;

    public LevelFileException Fault(LevelFileToken token, LevelFileRefusal kind, string problem) =>
        _source.Fault(Index, token.Column, kind, problem);

    // Something missing is reported just after the last word.
    public LevelFileException FaultAtEnd(LevelFileRefusal kind, string problem)
    {
        // Needs at least one word, which holds because LevelFileLinks passes over blank and
        // comment lines. In 'button 3,4' the last word starts at column 8 and is 3 long, so the
        // fault points at column 11.
        var last = _tokens[^1];
        return _source.Fault(Index, last.Column + last.Text.Length, kind, problem);
    }

    public LevelFileToken Next(string expected) => AtEnd ? throw FaultAtEnd(LevelFileRefusal.BadLinkLine, $"expected {expected}") : _tokens[_next++];

    public void Expect(string word)
    {
        var token = Next($"'{word}'");
        if (token.Text != word)
        {
            throw Fault(token, LevelFileRefusal.BadLinkLine, $"expected '{word}', not '{token.Text}'");
        }
    }

    public void ExpectEnd()
    {
        if (!AtEnd)
        {
            throw Fault(_tokens[_next], LevelFileRefusal.BadLinkLine, $"unexpected '{_tokens[_next].Text}'");
        }
    }

    public (BoardCell Cell, LevelFileToken Token) Cell() => ParseCell(Next("a cell x,y"));

    public (BoardCell Cell, LevelFileToken Token) ParseCell(LevelFileToken token)
    {
        // '1,2,3' fails on the number of parts and '3,' on its empty second part. A minus sign
        // does parse, so '-1,2' gets as far as the board check instead of being called malformed.
        var parts = token.Text.Split(',');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var x)
            || !int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var y))
        {
            throw Fault(token, LevelFileRefusal.BadLinkLine, $"'{token.Text}' is not a cell x,y");
        }
        var cell = new BoardCell(x, y);
        if (!_board.Contains(cell))
        {
            throw Fault(token, LevelFileRefusal.OutsideBoard, $"{cell} is outside the board");
        }
        return (cell, token);
    }

    // The rest of the line as pairs of a setting and its value, each setting at most once.
    public Dictionary<string, LevelFileToken> Settings(params string[] known)
    {
        var settings = new Dictionary<string, LevelFileToken>();
        while (!AtEnd)
        {
            var key = Next("a setting");
            if (!known.Contains(key.Text))
            {
                throw Fault(key, LevelFileRefusal.BadLinkLine, $"unknown setting '{key.Text}'; expected {string.Join(", ", known)}");
            }
            if (settings.ContainsKey(key.Text))
            {
                throw Fault(key, LevelFileRefusal.BadLinkLine, $"'{key.Text}' is given twice");
            }
            // The value is taken unchecked: in 'point1 point2 3,4' the word point2 becomes the
            // value of point1, and 3,4 is then refused as an unknown setting.
            settings[key.Text] = Next($"a value for '{key.Text}'");
        }
        return settings;
    }
}
