using System.Globalization;
using Engine.Interface;
using Engine.Objects;

/// <summary>Shows the number of the level being played or about to be played.</summary>
public sealed class LabelCurrentLevel : Component
{
    public Label? label;

    protected override void Start()
    {
        if (label is not null)
        {
            label.Text = LevelManager.CurrentLevel.ToString(CultureInfo.InvariantCulture);
        }
    }
}
