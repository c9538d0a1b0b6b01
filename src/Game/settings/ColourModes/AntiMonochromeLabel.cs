/// <summary>Hidden in the monochrome mode: the coloured look that a <see cref="MonochromeLabel"/> stands in for.</summary>
public sealed class AntiMonochromeLabel : ModeLabel
{
    protected override string ChangeEvent => MonochromeMode.EVENT_CHANGE_MONOCHROME_MODE;

    protected override bool Shown => !MonochromeMode.Enabled;
}
