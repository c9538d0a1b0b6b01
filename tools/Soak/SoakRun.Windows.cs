using System.Globalization;
using Engine.Input;
using Engine.Interface;
using Glowpath.Rules;
using LevelPlay;

namespace Soak;

// The windows past the levels: the title's Daily window (left to make the day's board, which is then played, or
// closed while it is being made), the statistics from the title and the in-game menu, a share code pasted with
// Ctrl+V (a good one of a shipped level, a damaged one, an empty clipboard), and My levels' import and export.
public sealed partial class SoakRun
{
    // Of the Daily window's openings, the ones closed while the board is made: its kept file goes first, so there is
    // a making to drop.
    private const double DailyCloseShare = 0.4;
    // Of the daily boards played, the ones solved by their solution.
    private const double DailySolveShare = 0.5;
    // In My levels, an import, an export (each writes a new pack, so rarely) and a paste.
    private const double ImportShare = 0.04;
    private const double ExportShare = 0.005;
    private const double PasteShare = 0.03;
    // In the in-game menu, its Statistics button.
    private const double MenuStatisticsShare = 0.1;

    private void TitleAction()
    {
        switch (_random.Next(TitleKeys.Length + 2))
        {
            case var key when key < TitleKeys.Length:
                _action = $"title {TitleKeys[key]}";
                TapKey(TitleKeys[key]);
                break;
            case var daily when daily == TitleKeys.Length:
                OpenDaily();
                break;
            default:
                Paste();
                break;
        }
    }

    private bool MyLevelsAction()
    {
        var roll = _random.NextDouble();
        if (roll < ImportShare)
        {
            ImportTwice();
        }
        else if (roll < ImportShare + ExportShare)
        {
            _action = "My levels export";
            var packs = PackFolder.Packs(_dataFolder);
            var saved = _checks.SavedTexts().Count;
            TapKey(MyLevelsWindow.ExportKey);
            _checks.AfterExport(packs, saved);
            Figures.Visit("export");
        }
        else if (roll < ImportShare + ExportShare + PasteShare)
        {
            Paste();
        }
        else
        {
            return false;
        }
        return true;
    }

    private void ImportTwice()
    {
        _action = "My levels import twice";
        var before = _checks.SavedTexts();
        TapKey(MyLevelsWindow.ImportKey);
        var after = _checks.SavedTexts();
        _checks.AfterImport(before, after);
        foreach (var name in after.Keys.Except(before.Keys))
        {
            _kept.Saved(name);
        }
        TapKey(MyLevelsWindow.ImportKey);
        _checks.AfterSecondImport(after.Count, _checks.SavedTexts().Count);
        Figures.Visit("import");
    }

    // Ctrl is held a frame before the letter, as a player's hand does.
    private void Paste()
    {
        var (kind, text, board) = _random.Next(3) switch
        {
            0 => ("good", ShippedCode(out var shipped), shipped),
            1 => ("damaged", Damaged(ShippedCode(out _)), null),
            _ => ("empty", "", (Board?)null),
        };
        _action = $"paste a {kind} code";
        _driver.World.Clipboard.Text = text;
        var settled = PreloaderGame.LoadComplete;
        Input.Press(KeyCode.LeftControl);
        Frame();
        TapKey(BoardCodes.PasteKey);
        Input.Release(KeyCode.LeftControl);
        Frame();
        // A paste while the screen is already giving way to another (a key just before started the game) rightly
        // opens nothing there.
        if (!settled || !PreloaderGame.LoadComplete || _driver.World.Scenes.Loaded.All(scene => scene.Name != ScenesList.LABEL_GAME))
        {
            Figures.Visit("paste during a scene change");
            return;
        }
        _checks.AfterPaste(text, board, _driver.World.Interface.Windows.Top?.GetComponent<BoardCodeWindow>());
        Figures.Visit($"{kind} code");
    }

    private string ShippedCode(out Board? board)
    {
        var level = _random.Next(1, LevelManager.MAX_LEVEL + 1);
        board = ShippedBoard(level);
        return board is null ? "" : ShareCode.Write(board, $"Level {level}");
    }

    private Board? ShippedBoard(int level) =>
        LevelScenes.Read(LevelScenes.ContentPath(_driver.World, LevelManager.LevelSceneName(level)), out _);

    // One letter of the code's body changed; the last two stay, as they may carry only padding bits.
    private string Damaged(string code)
    {
        var at = _random.Next(4, code.Length - 2);
        var letter = code[at] == 'A' ? 'B' : 'A';
        return code[..at] + letter + code[(at + 1)..];
    }

    // The title's Daily button has no key, so it is pressed with the pointer.
    private void OpenDaily()
    {
        var closing = _random.NextDouble() < DailyCloseShare;
        _action = closing ? "daily, closed while made" : "daily, made";
        if (closing && File.Exists(KeptDaily))
        {
            File.Delete(KeptDaily);
        }
        if (_driver.World.Scenes.Find("Daily")?.GetComponent<RectTransform>() is not { } button)
        {
            Figures.Wrong("the title has no Daily button");
            return;
        }
        var shown = _dailyShown;
        PressAt(button.ScreenRect.Center);
        Frame();
        // A board kept from before is read at once, and the window may have closed on it already.
        if (_dailyShown == shown || _driver.World.Scenes.Find("WindowDaily")?.GetComponent<DailyWindow>() is not { } window)
        {
            Figures.Wrong("the Daily button opened no window");
            return;
        }
        if (closing && window.GameObject.ActiveSelf)
        {
            TapKey(KeyCode.Escape);
            Figures.Visit(window.GameObject.ActiveSelf ? "daily not closed" : "daily closed while made");
            return;
        }
        // The making runs on another thread; waiting for it keeps a run the same whatever the machine's speed.
        SpinWait.SpinUntil(() => window.Maker.Finished, SearchWait);
        Frame();
        if (window.Maker.Failure is { } failure)
        {
            Figures.Wrong($"the daily board was not made: {failure}");
        }
        Figures.Visit("daily made");
    }

    private string KeptDaily => Path.Combine(_dataFolder, DailyMaker.Folder,
        DateOnly.FromDateTime(WallClock.Now.UtcDateTime).ToString(DailyRecord.Format, CultureInfo.InvariantCulture) + ".txt");

    // The in-game menu's Statistics button, pressed with the pointer.
    private bool MenuStatistics()
    {
        if (_driver.World.Interface.Windows.Top?.GetComponent<WindowMenuGameScreen>() is null
            || _random.NextDouble() >= MenuStatisticsShare
            || _driver.World.Scenes.Find("Statistics")?.GetComponent<RectTransform>() is not { } button)
        {
            return false;
        }
        _action = "menu Statistics";
        PressAt(button.ScreenRect.Center);
        Frame();
        Figures.Visit(WindowStatistics.Activated ? "statistics from the menu" : "menu Statistics pressed, not shown");
        return true;
    }
}
