/*
 * Checks the one-time captions that name a new kind of piece and the one that explains undo after
 * the first loss. Start puts a small board in place of level 31 and each Attempt opens the game
 * scene once, so captions are counted per opening. What has been shown is kept in the store under
 * one key per piece, which the tests read beside the text on screen. The start hint and playback
 * both hold the piece captions back.
 */
using Engine.Input;
using Localistaion;

namespace Game.Tests.Levels;

public sealed class FirstMeetingTests : SceneFlowTest
{
    private const int Level = 31;

    // A hazard, a glass wall, a button with its door and a dangerous button with its door, all new to the player.
    private const string Board = """
        #########
        #@..x..*#
        #.......#
        #=..b.D.#
        #..!..D.#
        #########

        button 4,2 opens 6,2
        button 3,1 opens 6,1
        """;

    /// <summary>
    /// Looked up on each use, because every attempt loads the scene again and with it another
    /// caption object.
    /// </summary>
    private FirstMeetingCaption Caption => FindAll<FirstMeetingCaption>().Single();

    /// <summary>
    /// Null means that nothing is on screen, whatever text the hidden label still holds.
    /// </summary>
    private string? Shown => Caption.caption!.ActiveInHierarchy ? Caption.label!.Text : null;

    private void Attempt()
    {
        OpenThroughPanel(ScenesList.GAME_SCENE);
        StepFrames();
    }

    private void Start(string board)
    {
        // The board's button lines count columns from the left and rows from the bottom, both from
        // 0: in Board, 4,2 is the b and 3,1 the exclamation mark.
        StartWithBoards(new Dictionary<int, Board> { [Level] = LevelFileParser.Parse(board, "fixture") });
        // With this at 0 the start hint takes the attempt and no piece is named.
        World.Store.SetInt(HintToStart.SHOWED_STATE, 1);
        StartWithPersistentObjects();
        LevelManager.CurrentLevel = Level;
    }

    [Fact]
    public void New_pieces_are_named_one_per_attempt_in_the_games_order_and_each_only_once()
    {
        Start(Board);
        var shown = new List<string?>();
        // Four new kinds of piece need four attempts; the fifth shows that none is named again.
        for (var attempt = 0; attempt < 5; attempt++)
        {
            Attempt();
            shown.Add(Shown);
        }

        Assert.Equal(
            [
                "Red toothed squares are dangerous: they destroy the charge",
                "Glass walls shatter when the charge strikes them",
                "A button opens the doors that carry its number",
                "A red-toothed button is dangerous: press it with a block",
                null,
            ],
            shown);
        Assert.All(["Hazard", "Glass", "Button", "DangerButton"], p => Assert.Equal(1, World.Store.GetInt("FirstMeeting_" + p)));
        // There is no teleport on the board, so its meeting must stay unused for a later level.
        Assert.Equal(0, World.Store.GetInt("FirstMeeting_Teleport"));
    }

    [Fact]
    public void The_caption_is_stored_as_soon_as_it_shows_follows_the_language_and_goes_at_any_move()
    {
        Start(Board);
        Attempt();
        Assert.Equal(1, World.Store.GetInt("FirstMeeting_Hazard"));

        Phrase.SetNewLanguage(LanguageCode.Russian);
        Assert.Equal("Красные квадраты с зубцами опасны: они уничтожают заряд", Shown);
        // Return is not a move and leaves the caption up.
        TapKeys(KeyCode.Return);
        Assert.NotNull(Shown);
        // The charge stands right under the top wall, so even a move that cannot carry it anywhere
        // takes the caption away.
        TapKeys(KeyCode.UpArrow);
        Assert.Null(Shown);

        // The next move finds it gone and leaves it so.
        TapKeys(KeyCode.DownArrow);
        Assert.Null(Shown);
    }

    [Fact]
    public void Neither_playback_nor_the_start_hint_uses_up_a_first_meeting()
    {
        Start(Board);
        // Undoes the flag set in Start, so this first attempt belongs to the start hint.
        World.Store.SetInt(HintToStart.SHOWED_STATE, 0);
        Attempt();
        Assert.Null(Shown);

        // The solution asked for: the level reloads in playback.
        HelperManager.Activated = true;
        PreloaderGame.ShowAndLoadScene(ScenesList.GAME_SCENE, true);
        StepUntilSettled();
        Assert.True(HelperManager.Activated);
        Assert.Null(Shown);
        Assert.Equal(0, World.Store.GetInt("FirstMeeting_Hazard"));

        // The hazard is still unmet after both loads, so a plain attempt names it now.
        Attempt();
        Assert.Equal("Red toothed squares are dangerous: they destroy the charge", Shown);
    }

    // The first loss reloads the board with the caption, in the player's own undo key, once the hazard's own meeting
    // has had the line; the undo takes it away, and a later loss shows it no more.
    [Fact]
    public void The_first_loss_of_the_charge_says_undo_takes_the_move_back_once()
    {
        Start("""
            #######
            #@..x*#
            #######
            """);
        KeyCodeController.Bind(new(ControlManager.CommandType.undo, false), KeyCode.U);
        var death = FindAll<UndoAfterDeathCaption>;
        // A missing label and a hidden one both give null.
        string? Death() => death().Single().label is { GameObject.ActiveInHierarchy: true } label ? label.Text : null;
        Attempt();
        Assert.Equal("Red toothed squares are dangerous: they destroy the charge", Shown);
        Assert.Null(Death());

        TapKeys(KeyCode.RightArrow);
        // Three seconds leave time for the slide into the hazard, the loss and the start of the
        // reload, which is then waited out.
        StepSeconds(3);
        StepUntilSettled();
        Assert.Equal("The charge was lost: U takes the move back", Death());
        Assert.Equal(1, World.Store.GetInt(UndoAfterDeathCaption.STORE_KEY));

        TapKeys(KeyCode.U);
        StepUntilSettled();
        Assert.Null(Death());
        TapKeys(KeyCode.RightArrow);
        StepSeconds(3);
        StepUntilSettled();
        Assert.Null(Death());
    }
}
