/// <summary>A colour-blind mark: shown only in the colour-blind mode.</summary>
public sealed class DaltonismLabel : ModeLabel
{
    protected override string ChangeEvent => DaltonismMode.EVENT_CHANGE_MODE;

    protected override bool Shown => DaltonismMode.Enabled;
}
