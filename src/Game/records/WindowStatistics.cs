using System.Globalization;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;
using static LevelTypes;

/// <summary>The Statistics window: the counts of one's play as they stand in the store, and a bar per colour group
/// with its cleared levels (in the group's colour, plain in the monochrome mode). Read afresh each time it opens, and
/// again on a change of language or colour mode. Registered by <see cref="SingltoneIniter"/> as the scene starts, so
/// the title's button and the in-game menu open it while it is still hidden.</summary>
public sealed class WindowStatistics : ISingoltoneObj
{
    private static readonly SingleInstance<WindowStatistics> instances = new();

    /// <summary>One line of the window: its value, as read when the window opens.</summary>
    public readonly record struct Line(int Phrase, Func<string> Value);

    public static readonly MainLevelsTypes[] Groups = Enum.GetValues<MainLevelsTypes>();

    public static readonly Line[] Lines =
    [
        new(StatisticsPhrases.LEVELS_CLEARED, () => Of(Groups.Sum(GroupTally.Cleared), LevelManager.MAX_LEVEL)),
        new(StatisticsPhrases.CLEARED_IN_PAR, () => Of(Groups.Sum(GroupTally.InPar), LevelManager.MAX_LEVEL)),
        new(StatisticsPhrases.MOVES_MADE, () => Count(PlayRecord.MOVES)),
        new(StatisticsPhrases.UNDOS, () => Count(PlayRecord.UNDOS)),
        new(StatisticsPhrases.HINTS, () => Count(PlayRecord.HINTS)),
        new(StatisticsPhrases.SOLUTIONS, () => Count(PlayRecord.SOLUTIONS)),
        new(StatisticsPhrases.TIME_PLAYED, () => LevelClock.Text(PlayRecord.Read(PlayRecord.SECONDS_PLAYED))),
        new(StatisticsPhrases.DAILY_CLEARED, () => Daily(
            (days, _) => Phrase.GetPhrase(StatisticsPhrases.DAILY_CLEARED_COUNTS, days.DaysCleared, days.DaysInPar))),
        new(StatisticsPhrases.DAILY_STREAK, () => Daily(
            (days, today) => days.Streak(today).ToString(CultureInfo.InvariantCulture))),
    ];

    public Label[] values = [];
    public Label[] groupNames = [];
    public Label[] groupCounts = [];
    public Image[] groupBars = [];
    public float barWidth;

    public static bool Activated => instances.Value is { GameObject.ActiveSelf: true };

    public override void Init() => instances.Set(this);

    public static void OpenWindow() => instances.Value?.GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    protected override void OnEnable()
    {
        WindowVisibility.Opened(GameObject, Close);
        EventManager.AddEventListener(Phrase.UPDATE_LANGUAGE, Refresh);
        EventManager.AddEventListener(MonochromeMode.EVENT_CHANGE_MONOCHROME_MODE, Refresh);
        Refresh();
    }

    protected override void OnDisable()
    {
        WindowVisibility.Closed(GameObject);
        EventManager.RemoveEventListener(Phrase.UPDATE_LANGUAGE, Refresh);
        EventManager.RemoveEventListener(MonochromeMode.EVENT_CHANGE_MONOCHROME_MODE, Refresh);
    }

    private void Refresh()
    {
        for (var i = 0; i < Math.Min(values.Length, Lines.Length); i++)
        {
            values[i].Text = Lines[i].Value();
        }
        for (var i = 0; i < Math.Min(groupBars.Length, Groups.Length); i++)
        {
            var group = Groups[i];
            var cleared = GroupTally.Cleared(group);
            var total = LevelsData.GetNumLevelsForThisType((int)group);
            var color = MonochromeMode.Enabled ? Color.White : LevelArt.GroupColor(group);
            groupNames[i].Text = Phrase.GetPhrase(LevelPhrases.GroupName(group));
            groupNames[i].Color = color;
            groupCounts[i].Text = Of(cleared, total);
            groupBars[i].Color = color;
            var rect = groupBars[i].GetComponent<RectTransform>()!;
            rect.SizeDelta = rect.SizeDelta with { X = total > 0 ? barWidth * cleared / total : 0f };
        }
    }

    private static string Of(int count, int total) => string.Create(CultureInfo.InvariantCulture, $"{count}/{total}");

    private static string Daily(Func<DailyRecord, DateOnly, string> shown) => Engine.World.Current is { } world
        ? shown(DailyRecord.Read(world.Store), DailySession.Today(world))
        : "";

    private static string Count(string key) => PlayRecord.Read(key).ToString(CultureInfo.InvariantCulture);
}
