// One row of a menu, its items left to right. Missing entries are allowed and skipped by every scan.
public sealed class ListItemsGUI
{
    public List<ItemGUI?> items = new();

    // The column goes back to 0 when the selection leaves this row vertically.
    public bool resetIndexInLine;

    // The column goes back to 0 when the selection enters this row vertically.
    public bool resetIndexInCurrentLine;

    // Vertical moves pass through this row without stopping.
    public bool skipLine;

    // The row keeps the column it was left at and gives it back on entry from a row that does not remember.
    public bool isRememberLine;

    public int indexRemeberElement;
}
