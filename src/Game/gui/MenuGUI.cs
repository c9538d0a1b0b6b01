using Engine.Objects;
using static ControlManager;

/// <summary>Walks a grid of items with the move commands and activates the selected one with use. Hidden items are
/// skipped; only the menu enabled last reacts (<see cref="ManagerMenusController"/>).</summary>
/// <remarks>The selection survives a disable and is where the menu starts again, unless a start item is set.</remarks>
public sealed class MenuGUI : Component, IMenuGUIController
{
    public List<ListItemsGUI> itemsGUI = new();
    public ItemGUI? startItem;

    private ItemGUI? defaultItem;

    public int currElemtRow { get; private set; }

    public int currElemtLine { get; private set; }

    /// <summary>The entry at the selection; null when it lies outside the rows or outside its row.</summary>
    public ItemGUI? currentItem
    {
        get
        {
            if ((uint)currElemtRow >= (uint)itemsGUI.Count)
            {
                return null;
            }
            var items = itemsGUI[currElemtRow].items;
            return (uint)currElemtLine < (uint)items.Count ? items[currElemtLine] : null;
        }
    }

    private bool blocked => getStateBlock();

    protected override void Awake()
    {
        defaultItem = startItem;
        initElements();
    }

    protected override void OnEnable()
    {
        if (startItem is null && defaultItem is not null)
        {
            startItem = defaultItem;
        }
        // Registered first, so the menu is on top when it selects its start item.
        registerMenu();
        selectThisItem(startItem);
        registerActions();
    }

    protected override void OnDisable()
    {
        unregisterMenu();
        unregisterActions();
    }

    public void initElements()
    {
        foreach (var row in itemsGUI)
        {
            foreach (var item in row.items)
            {
                if (item is not null)
                {
                    item.menuGUI = this;
                }
            }
        }
    }

    public void registerMenu() => ManagerMenusController.Reqister(this);

    public void unregisterMenu() => ManagerMenusController.UnReqister(this);

    public bool getStateBlock() => ManagerMenusController.IsMenuBlock(this);

    public void nextElement() => nextElement(0);

    public void lastElement() => lastElement(0);

    public void leftElement() => leftElement(0);

    public void rightElement() => rightElement(0);

    public void nextElement(int numAttempt) => moveToRow(1, numAttempt);

    public void lastElement(int numAttempt) => moveToRow(-1, numAttempt);

    public void leftElement(int numAttempt) => moveInRow(-1, numAttempt);

    public void rightElement(int numAttempt) => moveInRow(1, numAttempt);

    public void selectThisItem(IItemInterface? itemGUI)
    {
        if (blocked || !GameObject.ActiveInHierarchy)
        {
            return;
        }
        // The first place in each row counts, and a later row wins.
        for (var row = 0; row < itemsGUI.Count; row++)
        {
            var items = itemsGUI[row].items;
            for (var line = 0; line < items.Count; line++)
            {
                if (items[line] is { } item && item == itemGUI)
                {
                    currElemtRow = row;
                    currElemtLine = line;
                    break;
                }
            }
        }
        selectCurrentItem();
    }

    // Selects the entry at the selection even when it is hidden: only the moves test whether an item can be used.
    public IItemInterface? selectCurrentItem()
    {
        if (blocked || itemsGUI.Count == 0)
        {
            return null;
        }
        unselectElements();
        var item = currentItem;
        item?.select();
        return item;
    }

    public void unselectElements()
    {
        if (blocked)
        {
            return;
        }
        foreach (var row in itemsGUI)
        {
            foreach (var item in row.items)
            {
                item?.unselect();
            }
        }
    }

    public void addItem(IItemInterface? itemGUI, int numRow, bool rememberElement)
    {
        if (numRow < 0 || numRow > itemsGUI.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(numRow), numRow,
                $"Menu {Name} has {itemsGUI.Count} rows; an item goes into one of them or into a new row after them.");
        }
        if (numRow == itemsGUI.Count)
        {
            itemsGUI.Add(new ListItemsGUI());
        }
        var row = itemsGUI[numRow];
        row.items.Add(itemGUI as ItemGUI);
        row.isRememberLine = rememberElement;
        itemGUI?.init(this);
    }

    public void setStartItem(IItemInterface? itemGUI) => startItem = itemGUI as ItemGUI;

    public void SetResetIndexInCurrentLine(int numRow) => itemsGUI[numRow].resetIndexInCurrentLine = true;

    public void resetIndexInLine() => currElemtLine = 0;

    public int GetLayerIndex()
    {
        var parent = Transform.Parent;
        if (parent is not null)
        {
            for (var i = 0; i < parent.ChildCount; i++)
            {
                if (parent.Children[i] == Transform)
                {
                    return i;
                }
            }
        }
        var roots = GameObject.Scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i] == GameObject)
            {
                return i;
            }
        }
        return -1;
    }

    private void registerActions()
    {
        AddListener(CommandType.up, lastElement);
        AddListener(CommandType.bottom, nextElement);
        AddListener(CommandType.left, leftElement);
        AddListener(CommandType.right, rightElement);
        AddListener(CommandType.use, clickItem);
    }

    private void unregisterActions()
    {
        RemoveListener(CommandType.up, lastElement);
        RemoveListener(CommandType.bottom, nextElement);
        RemoveListener(CommandType.left, leftElement);
        RemoveListener(CommandType.right, rightElement);
        RemoveListener(CommandType.use, clickItem);
    }

    private void clickItem()
    {
        if (!blocked)
        {
            currentItem?.dispatchSelect();
        }
    }

    // One more attempt than there are rows, so the starting row is tried again once when every other row fails.
    // An attempt number already past that stops after one try instead of never.
    private void moveToRow(int step, int numAttempt)
    {
        for (var attempt = numAttempt; ; attempt++)
        {
            if (blocked || itemsGUI.Count == 0)
            {
                return;
            }
            var left = rowAt(currElemtRow);
            var leftRemembers = left?.isRememberLine == true;
            if (left is not null && leftRemembers)
            {
                left.indexRemeberElement = currElemtLine;
            }
            if (left?.resetIndexInLine == true)
            {
                currElemtLine = 0;
            }
            currElemtRow = wrap(currElemtRow + step, itemsGUI.Count);
            var entered = itemsGUI[currElemtRow];
            if (entered.resetIndexInCurrentLine)
            {
                currElemtLine = 0;
            }
            searchNeighBoorsInRow();
            if (!entered.skipLine && isUsable(currElemtRow, currElemtLine))
            {
                // Between two remembering rows the column carries over.
                if (!leftRemembers && entered.isRememberLine)
                {
                    currElemtLine = entered.indexRemeberElement;
                }
                selectCurrentItem();
                return;
            }
            if (attempt >= itemsGUI.Count)
            {
                return;
            }
        }
    }

    // Walks the row, wrapping, back to where it began; a row with nothing usable hands over to the row below.
    private void moveInRow(int step, int numAttempt)
    {
        var row = rowAt(currElemtRow);
        if (blocked || row is null || row.items.Count < 2)
        {
            return;
        }
        for (var attempt = numAttempt; ; attempt++)
        {
            currElemtLine = wrap(currElemtLine + step, row.items.Count);
            if (isUsable(currElemtRow, currElemtLine))
            {
                selectCurrentItem();
                return;
            }
            if (attempt >= row.items.Count)
            {
                nextElement(0);
                return;
            }
        }
    }

    // The nearest usable item below the column always wins over any above it, whatever the distances.
    private void searchNeighBoorsInRow()
    {
        if (isUsable(currElemtRow, currElemtLine))
        {
            return;
        }
        var count = itemsGUI[currElemtRow].items.Count;
        for (var line = Math.Min(currElemtLine, count) - 1; line >= 0; line--)
        {
            if (isUsable(currElemtRow, line))
            {
                currElemtLine = line;
                return;
            }
        }
        for (var line = currElemtLine + 1; line < count; line++)
        {
            if (isUsable(currElemtRow, line))
            {
                currElemtLine = line;
                return;
            }
        }
    }

    // Hiding an item's object is how it is taken out of navigation.
    private bool isUsable(int row, int line)
    {
        if ((uint)row >= (uint)itemsGUI.Count)
        {
            return false;
        }
        var items = itemsGUI[row].items;
        return (uint)line < (uint)items.Count && items[line] is { Exists: true, GameObject.ActiveInHierarchy: true };
    }

    private ListItemsGUI? rowAt(int row) => (uint)row < (uint)itemsGUI.Count ? itemsGUI[row] : null;

    private static int wrap(int index, int count) => ((index % count) + count) % count;
}
