using Engine;
using Engine.Rendering;
using Engine.Scenes;
using static InterfaceBuild;

/// <summary>A plain level selection until the full one arrives: it offers the furthest level the player may open.</summary>
public static class SelectLevelLayout
{
    public static void Build(World world, Scene scene)
    {
        var level = FurthestUnlocked();
        var canvas = Canvas(world, "SelectLevel");
        canvas.AddComponent<SelectLelelScene>();
        FilledImage(world, canvas, "Backdrop", Night);
        var background = FilledImage(world, canvas, "Background", Color.White).GameObject.AddComponent<GroupBackground>();
        CutScenesController.SetBackgroundToLevel(level, ref background.backgroundName);
        FilledImage(world, canvas, "Shade", Night.WithAlpha(0.45f));
        Text(world, canvas, "Heading", "Choose a level", 110f, 120f, Glow);
        Text(world, canvas, "Prompt", $"Press any key to play level {level}", 48f, -120f, Muted);
        canvas.AddComponent<ContinueOnInput>().pressed = () => LevelManager.OpenLevel(level);
    }

    private static int FurthestUnlocked()
    {
        var level = LevelManager.MAX_LEVEL;
        while (level > 1 && !LevelManager.IsLevelUnlocked(level))
        {
            level--;
        }
        return level;
    }
}
