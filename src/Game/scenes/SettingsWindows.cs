using System.Numerics;
using Engine;
using Engine.Objects;
using Utils.GUI;
using static GuiBuild;
using static InterfaceBuild;

/// <summary>The settings window and the language window it opens, added to a scene's canvas over everything before
/// them. R on a screen with a <see cref="ButtonOpenSettings"/>, or a menu's Settings button, opens them.</summary>
public static class SettingsWindows
{
    private const int PHRASE_BACK = 1;
    private const int PHRASE_LANGUAGE = 6;
    private const int PHRASE_SETTINGS = 9;
    private const int PHRASE_COLOUR_BLIND = 10;
    private const int PHRASE_MONOCHROME = 11;

    private static readonly Vector2 MarkSize = new(40f);

    public static WindowSettings Add(World world, GameObject canvas)
    {
        var windows = Fill(world, canvas, "SettingsWindows");
        var layout = WindowLayout.Create(world, windows, "WindowSettings", PHRASE_SETTINGS, out WindowSettings settings);
        settings.windowSelectLanguage = LanguageWindow(world, windows);
        ColourModeRows.Daltonism(world, layout.AddButton("ColourBlind", PHRASE_COLOUR_BLIND, click: null).GameObject);
        ColourModeRows.Monochrome(world, layout.AddButton("Monochrome", PHRASE_MONOCHROME, click: null).GameObject);
        // Still opening on the language, as before the colour rows came above it.
        layout.Menu.startItem = layout.AddButton("Language", PHRASE_LANGUAGE, settings.OpenLanguageSettings);
        layout.AddButton("Back", PHRASE_BACK, settings.Close);
        // Registers the hidden windows as the scene starts, so they open before they were ever shown.
        windows.AddComponent<SingltoneIniter>().singoltoneObjs = [settings];
        return settings;
    }

    private static WindowSelectLanguage LanguageWindow(World world, GameObject parent)
    {
        var layout = WindowLayout.Create(world, parent, "WindowSelectLanguage", PHRASE_LANGUAGE, out WindowSelectLanguage window);
        window.menu = layout.Menu;
        // Each language under its own name, so a player who cannot read the current one still finds theirs.
        window.buttons =
        [
            LanguageButton(world, layout, "English", "English", LanguageCode.English),
            LanguageButton(world, layout, "Russian", "Русский", LanguageCode.Russian),
        ];
        layout.AddButton("Back", PHRASE_BACK, window.Close);
        return window;
    }

    private static ButtonSelectLanguage LanguageButton(World world, WindowLayout layout, string name, string caption,
        LanguageCode language)
    {
        var item = layout.AddButton(name, caption, click: null).GameObject;
        var markAt = new Vector2(-220f, 0f);
        var inUse = Picture(world, item, "InUse", "Dot", markAt, MarkSize, Glow);
        var notInUse = Picture(world, item, "NotInUse", "Ring", markAt, MarkSize, Muted);
        inUse.RaycastTarget = notInUse.RaycastTarget = false;
        var select = item.AddComponent<ButtonSelectLanguage>();
        select.language = language;
        select.iconLanguage = inUse.GameObject;
        select.iconLanguageUnselect = notInUse.GameObject;
        return select;
    }
}
