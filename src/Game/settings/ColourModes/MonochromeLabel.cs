/// <summary>Shown only in the monochrome mode: the stand-in for something whose look relies on colour.</summary>
public sealed class MonochromeLabel : ModeLabel
{
    protected override string ChangeEvent => MonochromeMode.EVENT_CHANGE_MONOCHROME_MODE;

    protected override bool Shown => MonochromeMode.Enabled;
}
