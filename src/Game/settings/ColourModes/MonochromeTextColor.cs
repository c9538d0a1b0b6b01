using Engine.Interface;
using Engine.Rendering;

/// <summary>Writes the label on its object in plain white (as faint as it was) in the monochrome mode, and in the colour it was built
/// with otherwise: a text coloured by its meaning, where the meaning is also in its words.</summary>
public sealed class MonochromeTextColor : MonochromeFollower
{
    private Label? label;
    private Color colour;

    protected override void Awake()
    {
        label = GetComponent<Label>();
        colour = label?.Color ?? Color.White;
    }

    protected override void Follow() => label?.Color = MonochromeMode.Enabled ? Color.White.WithAlpha(colour.A) : colour;
}
