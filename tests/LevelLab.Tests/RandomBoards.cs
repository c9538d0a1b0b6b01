using System.Text;

namespace LevelLab.Tests;

// Small closed boards drawn at random from a seed, with every piece but the moving hazard: each button opens one
// door, each teleport has its own exit. Returned as level file text, so the parser checks them as it checks levels.
internal static class RandomBoards
{
    public static string Draw(Random random)
    {
        var width = random.Next(6, 10);
        var height = random.Next(5, 8);
        var grid = new char[height, width];
        var free = new List<(int Row, int Column)>();
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var ring = row == 0 || column == 0 || row == height - 1 || column == width - 1;
                grid[row, column] = ring ? '#' : '.';
                if (!ring)
                {
                    free.Add((row, column));
                }
            }
        }
        var cells = free.OrderBy(_ => random.Next()).ToList();
        var next = 0;
        (int Row, int Column) Take(char piece)
        {
            var cell = cells[next++];
            grid[cell.Row, cell.Column] = piece;
            return cell;
        }
        Take('@');
        for (var lamps = random.Next(1, 4); lamps > 0; lamps--)
        {
            Take('*');
        }
        var links = new List<string>();
        string Name((int Row, int Column) cell) => $"{cell.Column},{height - 1 - cell.Row}";
        for (var pairs = random.Next(0, 3); pairs > 0; pairs--)
        {
            var button = Take(random.Next(3) == 0 ? '!' : 'b');
            links.Add($"button {Name(button)} opens {Name(Take('D'))}");
        }
        for (var pairs = random.Next(0, 3); pairs > 0; pairs--)
        {
            var teleport = Take('T');
            links.Add($"teleport {Name(teleport)} exit {Name(Take('E'))}");
        }
        // The rest: mostly floor, with walls, hazards, glass and blocks about.
        const string scatter = "..................####xx===ooooo";
        while (next < cells.Count)
        {
            Take(scatter[random.Next(scatter.Length)]);
        }
        var text = new StringBuilder();
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                text.Append(grid[row, column]);
            }
            text.Append('\n');
        }
        text.Append('\n');
        foreach (var link in links)
        {
            text.Append(link).Append('\n');
        }
        return text.ToString();
    }
}
