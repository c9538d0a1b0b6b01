// The phrase ids that the screens share, each named once; the tables' numbering is fixed, as stored choices and the
// achievements name phrases by number. The ids of the screens around a level are in LevelPhrases (46 to 70), the
// editor's in EditorPhrases (80 to 141), and the achievements' (20 to 37) in AchievementsData.ListAllAchs.
public static class PhraseIds
{
    public const int SELECT = 0;
    public const int BACK = 1;
    public const int SKIP = 2;
    public const int MENU = 3;
    public const int SOLUTION = 4;
    public const int RESTART = 5;
    public const int LANGUAGE = 6;
    public const int FULL_SCREEN = 7;
    public const int WINDOWED = 8;
    public const int SETTINGS = 9;
    public const int COLOR_BLIND = 10;
    public const int MONOCHROME = 11;
    public const int PRESS_KEY = 12;
    public const int SWIPE = 15;
    public const int QUIT = 16;
    public const int NEXT = 17;
    public const int CONTINUE = 18;
    public const int MAIN_MENU = 19;
    public const int CANNOT_SAVE = 38;
    public const int ACHIEVEMENTS = 39;
    public const int EARNED = 40;
    public const int MUSIC_VOLUME = 41;
    public const int SOUND_VOLUME = 42;
    public const int RESOLUTION = 43;
    public const int MONITOR = 44;
    public const int SCREEN = 45;
    public const int UNDO = 71;
    public const int HINT = 72;
    public const int MOVES = 73;
    public const int PAR = 74;
    public const int NO_WAY = 75;
    public const int BEST = 76;
    public const int REDO = 77;

    // The Controls window and the texts that name the player's own keys.
    public const int CONTROLS = 160;
    public const int KEY = 161;
    public const int OTHER_KEY = 162;
    public const int GAMEPAD = 163;
    public const int RESET_KEYS = 164;
    public const int CHOOSE_KEY = 165;
    public const int PRESS_NEW_KEY = 166;
    public const int KEY_SWAPPED = 167;
    public const int KEY_TAKEN = 168;
    public const int ESCAPE_STAYS = 169;
    public const int CHOOSE_BUTTON = 400;
    public const int KEYS_RESET = 170;
    public const int MENU_BACK = 171;
    public const int PRESS_ONE_KEY = 172;

    // The comfort rows of the settings window and the notice over a game paused in the background.
    public const int IN_BACKGROUND = 180;
    public const int KEEP_PLAYING = 181;
    public const int MUTE = 182;
    public const int PAUSE = 183;
    public const int PAUSED = 184;
    public const int REDUCE_MOTION = 185;

    // The Controls window waiting for, and swapping, a gamepad button.
    public const int PRESS_NEW_BUTTON = 186;
    public const int BUTTON_SWAPPED = 187;
    public const int BUTTON_TAKEN = 188;

    // What the marks of the level window mean.
    public const int PAR_LEGEND = 200;

    // What a level whose file cannot be played shows, the file's problem in its {0}.
    public const int LEVEL_CANNOT_BE_PLAYED = 300;
}
