using Engine.Interface;
using Engine.Objects;
using static ControlManager;

/// <summary>The game's own achievements screen, which the local game service shows: every achievement in catalogue
/// order, a page of rows at a time, scrolled with up and down. Registered by <see cref="SingltoneIniter"/> as the scene
/// starts, so the service can open it while it is still hidden.</summary>
public sealed class WindowAchievements : ISingoltoneObj
{
    private static readonly SingleInstance<WindowAchievements> instances = new();

    public AchievementRow[] rows = [];
    public int visibleRows = 6;
    public float rowStep = 120f;
    public float firstRowY;
    public Label? pageLabel;

    private int first;

    public static bool Activated => instances.Value is { GameObject.ActiveSelf: true };

    public override void Init() => instances.Set(this);

    public static void OpenWindow() => instances.Value?.Open();

    protected override void OnEnable()
    {
        WindowVisibility.Opened(GameObject, Close);
        AddListener(CommandType.up, ScrollUp);
        AddListener(CommandType.bottom, ScrollDown);
        EventManager.AddEventListener(Phrase.UPDATE_LANGUAGE, Refresh);
        Refresh();
    }

    protected override void OnDisable()
    {
        WindowVisibility.Closed(GameObject);
        RemoveListener(CommandType.up, ScrollUp);
        RemoveListener(CommandType.bottom, ScrollDown);
        EventManager.RemoveEventListener(Phrase.UPDATE_LANGUAGE, Refresh);
    }

    // Opens at the top, with what was earned since it was last shown.
    public void Open()
    {
        first = 0;
        GameObject.SetActive(true);
    }

    public void Close() => GameObject.SetActive(false);

    public int FirstShown => first;

    // Under a window opened over the list (R opens the settings over it on the title) the keys are that window's.
    public void ScrollUp() => ScrollWhenOnTop(first - 1);

    public void ScrollDown() => ScrollWhenOnTop(first + 1);

    private void ScrollWhenOnTop(int row)
    {
        if (World.Interface.Windows.IsTop(GameObject))
        {
            ScrollTo(row);
        }
    }

    private void ScrollTo(int row)
    {
        first = Math.Clamp(row, 0, Math.Max(0, rows.Length - visibleRows));
        Place();
    }

    private void Refresh()
    {
        foreach (var row in rows)
        {
            row.Refresh();
        }
        Place();
    }

    // Rows off the page are hidden; the page shows which stretch of the list is in view.
    private void Place()
    {
        for (var i = 0; i < rows.Length; i++)
        {
            var onPage = i >= first && i < first + visibleRows;
            rows[i].GameObject.SetActive(onPage);
            if (onPage && rows[i].GetComponent<RectTransform>() is { } rect)
            {
                rect.AnchoredPosition = rect.AnchoredPosition with { Y = firstRowY - (i - first) * rowStep };
            }
        }
        if (pageLabel is not null)
        {
            var last = Math.Min(rows.Length, first + visibleRows);
            pageLabel.Text = $"{first + 1}–{last} / {rows.Length}";
        }
    }
}
