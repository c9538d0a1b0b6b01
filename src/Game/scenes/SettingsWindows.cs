using System.Numerics;
using Engine;
using Engine.Objects;
using Utils.GUI;
using static GuiBuild;
using static InterfaceBuild;

/// <summary>The settings window and the language and Controls windows it opens, added to a scene's canvas over everything before
/// them. R on a screen with a <see cref="ButtonOpenSettings"/>, or a menu's Settings button, opens them.</summary>
public static class SettingsWindows
{
    private static readonly Vector2 MarkSize = new(40f);

    public static WindowSettings Add(World world, GameObject canvas)
    {
        var windows = Fill(world, canvas, "SettingsWindows");
        var layout = WindowLayout.Create(world, windows, "WindowSettings", PhraseIds.SETTINGS, SettingsRows.Frame,
            out WindowSettings settings);
        settings.windowSelectLanguage = LanguageWindow(world, windows);
        settings.windowControls = ControlsWindowLayout.Add(world, windows);
        // Before the rows, so the bars have their levels and callbacks as the window is first shown.
        var volumes = layout.Panel.AddComponent<VolumeControllerInitilizerGUI>();
        var rows = new SettingsRows(world, layout);
        rows.AddVolumeRow("MusicVolume", PhraseIds.MUSIC_VOLUME, VolumeManager.TypeVolume.MUSIC);
        rows.AddVolumeRow("SoundVolume", PhraseIds.SOUND_VOLUME, VolumeManager.TypeVolume.SOUND);
        ColourModeRows.Daltonism(rows.AddSwitchRow("ColorBlindMode", PhraseIds.COLOR_BLIND));
        ColourModeRows.Monochrome(rows.AddSwitchRow("MonochromeMode", PhraseIds.MONOCHROME));
        ComfortRows.Build(rows.AddChoiceRow("InBackground", PhraseIds.IN_BACKGROUND),
            rows.AddSwitchRow("ReduceMotion", PhraseIds.REDUCE_MOTION),
            rows.AddSwitchRow("LevelTimer", StatisticsPhrases.LEVEL_TIMER));
        DisplayRows.Build(rows.AddChoiceRow("Resolution", PhraseIds.RESOLUTION), rows.AddChoiceRow("WindowMode", PhraseIds.SCREEN),
            rows.AddChoiceRow("Monitor", PhraseIds.MONITOR));
        rows.AddOpenRow("Controls", PhraseIds.CONTROLS, settings.OpenControls);
        rows.AddOpenRow("Language", PhraseIds.LANGUAGE, settings.OpenLanguageSettings);
        rows.AddActionRow("Back", PhraseIds.BACK, settings.Close);
        volumes.controllers = [.. rows.Volumes];
        // Registers the hidden windows as the scene starts, so they open before they were ever shown.
        windows.AddComponent<SingltoneIniter>().singoltoneObjs = [settings];
        return settings;
    }

    private static WindowSelectLanguage LanguageWindow(World world, GameObject parent)
    {
        var layout = WindowLayout.Create(world, parent, "WindowSelectLanguage", PhraseIds.LANGUAGE, out WindowSelectLanguage window);
        window.menu = layout.Menu;
        // Each language under its own name, so a player who cannot read the current one still finds theirs.
        window.buttons = [.. Languages.Offered.Select(language =>
            LanguageButton(world, layout, language.Key, language.Name, language.Code))];
        layout.AddButton("Back", PhraseIds.BACK, window.Close);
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
