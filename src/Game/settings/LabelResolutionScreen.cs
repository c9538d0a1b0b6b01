using Engine.Interface;
using Engine.Objects;

/// <summary>Shows the stored resolution, such as 1920x1080. The resolution is the window's size, so in full screen,
/// where the picture always has the monitor's own size, the row is greyed and its arrows take no clicks.</summary>
public sealed class LabelResolutionScreen : Component
{
    public const float GREYED_ALPHA = 0.4f;

    public Label? label;

    protected override void OnEnable()
    {
        UpdateLabel();
        World.Display.ModeChanged += UpdateLabel;
    }

    protected override void OnDisable() => World.Display.ModeChanged -= UpdateLabel;

    public void UpdateLabel()
    {
        if (label is null)
        {
            return;
        }
        label.Text = ScreenResolutionsController.ResolutionText(World);
        var applies = !World.Display.IsFullScreen;
        Grey(label, applies);
        if (label.GameObject.GetComponentInParent<SettingsRow>() is { } row)
        {
            foreach (var arrow in new[] { row.lastButton, row.nextButton })
            {
                if (arrow is not null)
                {
                    arrow.Interactable = applies;
                    Grey(arrow.GameObject.GetComponentInChildren<Label>(), applies);
                }
            }
        }
    }

    // The row's texts are drawn opaque.
    private static void Grey(Label? text, bool applies)
    {
        if (text is not null)
        {
            text.Color = text.Color.WithAlpha(applies ? 1f : GREYED_ALPHA);
        }
    }
}
