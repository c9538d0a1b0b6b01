using Engine.Objects;

/// <summary>The first scene of the program: sets the frame rate and, on the very first start, full screen at the
/// monitor's own size; then leads to the title once the splash has been shown (its animation calls
/// <see cref="LoadLabelGame"/>).</summary>
public sealed class SplashScreen : Component
{
    public const int TARGET_FRAME_RATE = 60;

    protected override void Awake()
    {
        World.Time.TargetFrameRate = TARGET_FRAME_RATE;
        ScreenResolutionsController.SetFirstLaunchResolution();
    }

    public void LoadLabelGame() => PreloaderGame.ShowAndLoadScene(ScenesList.LABEL_GAME, false);
}
