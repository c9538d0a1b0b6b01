using Engine.Interface;
using Engine.Objects;

/// <summary>The title's Daily window: the player's record of daily boards, and a line of progress while the day's
/// board is made off the main thread (or read from the data folder); once it is there, the board is played. Escape
/// closes the window and drops the making.</summary>
public sealed class DailyWindow : Component
{
    public Label? record;
    public Label? progress;

    private readonly DailyMaker maker = new();
    private DateOnly today;

    public DailyMaker Maker => maker;

    protected override void OnEnable() => WindowVisibility.Opened(GameObject, Close);

    protected override void OnDisable()
    {
        WindowVisibility.Closed(GameObject);
        maker.Cancel();
    }

    public void Open()
    {
        today = DailySession.Today(World);
        var days = DailyRecord.Read(World.Store);
        record?.Text = Phrase.GetPhrase(DailyPhrases.RECORD, days.DaysCleared, days.DaysInPar, days.Streak(today));
        GameObject.SetActive(true);
        maker.Start(today, Path.GetDirectoryName(World.Store.FilePath));
        ShowProgress();
    }

    public void Close() => GameObject.SetActive(false);

    protected override void Update()
    {
        maker.Poll();
        if (maker.Made is { } made)
        {
            World.Log.Info($"daily board of {made.Date:yyyy-MM-dd} ready, par {made.Par}");
            Close();
            DailySession.Play(made);
            return;
        }
        if (maker.Failure is { } failure)
        {
            World.Log.Info($"The daily board was not made: {failure}");
            progress?.Text = Phrase.GetPhrase(DailyPhrases.FAILED);
            return;
        }
        ShowProgress();
    }

    private void ShowProgress()
    {
        if (maker.Making)
        {
            progress?.Text = Phrase.GetPhrase(DailyPhrases.MAKING, today.ToString(DailyRecord.Format,
                System.Globalization.CultureInfo.InvariantCulture), (int)(maker.Progress * 100));
        }
    }
}
