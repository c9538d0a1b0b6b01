using Engine.Objects;

/// <summary>The first scene of the program: sets the frame rate, then leads to the title once the splash has been
/// shown (its animation calls <see cref="LoadLabelGame"/>).</summary>
public sealed class SplashScreen : Component
{
    public const int TARGET_FRAME_RATE = 60;

    // The first-launch resolution comes with the display settings; until then the window keeps its size.
    protected override void Awake() => World.Time.TargetFrameRate = TARGET_FRAME_RATE;

    public void LoadLabelGame() => PreloaderGame.ShowAndLoadScene(ScenesList.LABEL_GAME, false);
}
