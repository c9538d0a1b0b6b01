/*
 * Fills the label from the stored width and height each time the component is enabled; later
 * changes need another UpdateLabel call.
 */
using Engine.Interface;
using Engine.Objects;

/// <summary>Shows the stored resolution, such as 1920x1080.</summary>
public sealed class LabelResolutionScreen : Component
{
    public Label? label;

    protected override void OnEnable() => UpdateLabel();

    public void UpdateLabel()
    {
        if (label is not null)
        {
            label.Text = ScreenResolutionsController.ResolutionText(World);
        }
    }
}
