/*
 * Builds the closing screen in code: full-screen layers first, then the brain, heading and prompt,
 * which start inactive and are handed to GameCompleteScene through its objectsComplete list. The
 * brain is a stack of same-sized pictures, one per level group, that starts with only its outline
 * visible. A shared animator controller, built once from the same group list, fades the pictures
 * in by child name and then loops a pulse of the halo.
 */
using AchievementsGame;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using static InterfaceBuild;
using static LevelTypes;

/// <summary>The final scene: once the loading panel has gone, the whole brain lights up part by part, with a closing
/// word and a way back to the level selection.</summary>
public static class GameCompleteLayout
{
    private const float PartDelay = 0.3f;
    /// <summary>
    /// Enum.GetValues sorts by numeric value, so the enum's numbers, not its declaration order,
    /// decide which part lights first.
    /// </summary>
    private static readonly MainLevelsTypes[] Groups = Enum.GetValues<MainLevelsTypes>();
    /// <summary>
    /// Must stay below Groups: static fields initialise in textual order, and BuildLighting reads
    /// Groups.
    /// </summary>
    private static readonly AnimatorController Lighting = BuildLighting();

    public static void Build(World world, Scene scene)
    {
        var canvas = Canvas(world, "GameComplete");
        FilledImage(world, canvas, "Backdrop", Night);
        var background = FilledImage(world, canvas, "Background", Color.White).GameObject.AddComponent<GroupBackground>();
        background.backgroundName = BackgroundUnlocker.SEA_PURPLE;
        FilledImage(world, canvas, "Shade", Night.WithAlpha(0.5f));
        Fill(world, canvas, "Sparks").AddComponent<PanelSparks>().count = 60;
        var complete = canvas.AddComponent<GameCompleteScene>();
        var brain = BuildBrain(world, canvas);
        // The brain's own achievement names the moment, in the player's language.
        AchievementsData.GetNameAndDescription(AchievementsData.BRAIN, out var name, out var description);
        var heading = Text(world, canvas, "Heading", name, 96f, -250f, Glow).GameObject;
        Text(world, heading, "Description", description, 44f, -90f, Glow);
        var prompt = Text(world, canvas, "Prompt", "", 40f, -400f, Muted).GameObject;
        prompt.AddComponent<LabelTranslator>().idPhrase = PhraseIds.PRESS_KEY;
        prompt.AddComponent<ContinueOnInput>().pressed =
            static () => PreloaderGame.ShowAndLoadScene(ScenesList.SELECT_LEVEL_SCENE, false);
        // The description is a child of the heading, so it is hidden and shown with it and needs
        // no entry here.
        foreach (var shown in new[] { brain, heading, prompt })
        {
            shown.SetActive(false);
            complete.objectsComplete.Add(shown);
        }
    }

    private static Engine.Objects.GameObject BuildBrain(World world, Engine.Objects.GameObject canvas)
    {
        var brain = Element(world, canvas, "Brain", new Vector2(0f, 110f), new Vector2(640f));
        LevelArt.Shape(world, brain, "Halo", SpriteShape.Glow, Vector2.Zero, new Vector2(1100f), Glow.WithAlpha(0f));
        LevelArt.Picture(world, brain, "Outline", LevelArt.BRAIN_FOLDER + LevelArt.BRAIN_OUTLINE, Vector2.Zero, new Vector2(620f))
            .Color = Color.White.WithAlpha(0.4f);
        // These names and "Halo" must match the ones BuildLighting animates; the group name also
        // picks the picture file.
        foreach (var group in Groups)
        {
            LevelArt.Picture(world, brain, $"Brain{group}", LevelArt.BRAIN_FOLDER + $"Brain{group}", Vector2.Zero, new Vector2(620f))
                .Color = Color.White.WithAlpha(0f);
        }
        var animator = brain.AddComponent<Animator>();
        animator.TimeMode = AnimatorTimeMode.Unscaled;
        animator.Controller = Lighting;
        return brain;
    }

    // From the brainstem up to the prefrontal lobe, in the order the groups were played.
    private static AnimatorController BuildLighting()
    {
        // The last part is fully lit 0.7 s before the clip ends: with five groups the clip lasts
        // 2.5 s and the last fade runs from 1.2 to 1.8 s.
        var length = PartDelay * Groups.Length + 1f;
        var light = new AnimationClip("Light", length)
            .Alpha("Halo", new(0f, 0f), new(length, 0.35f))
            .Scale("Halo", new(0f, new Vector3(0.5f)), new(length, Vector3.One));
        for (var i = 0; i < Groups.Length; i++)
        {
            // A fade takes twice PartDelay, so each part starts when the one before it is half
            // lit.
            light.Alpha($"Brain{Groups[i]}", new(i * PartDelay, 0f), new(i * PartDelay + 0.6f, 1f));
        }
        // Starts and ends at 0.35, the alpha Light leaves the halo at, so neither the handover nor
        // the loop jumps.
        var glow = new AnimationClip("Glow", 3f, loop: true)
            .Alpha("Halo", new(0f, 0.35f), new(1.5f, 0.55f), new(3f, 0.35f));
        var controller = new AnimatorController();
        controller.AddState(light.Name, light);
        controller.AddState(glow.Name, glow);
        return controller.AddTransitionOnEnd(light.Name, glow.Name);
    }
}
