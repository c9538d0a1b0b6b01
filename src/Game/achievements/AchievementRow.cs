using System.Globalization;
using AchievementsGame;
using Engine.Interface;
using Engine.Objects;
using Engine.Rendering;

/// <summary>One achievement in the achievements window: its icon, name and description in the current language, lit
/// with the date it was earned, or dimmed with its progress when it takes more than one action.</summary>
public sealed class AchievementRow : Component
{
    private const float DimAlpha = 0.38f;

    public string idAchievement = "";
    public Image? background;
    public Image? icon;
    public Label? nameText;
    public Label? descriptionText;
    public Label? statusText;
    public Color litColor = Color.White;

    private bool iconRequested;

    // The service's own record counts too: a count lost on the device must not hide what the player has earned.
    public bool Earned => AchievementsData.IsComplete(idAchievement) || UnlockedOn() is not null;

    public void Refresh()
    {
        if (!iconRequested && icon is not null)
        {
            // Nineteen small pictures; loaded once, the first time the window shows them.
            icon.Texture = World.Resources.Load<Texture>(HintAchievements.ICONS + idAchievement);
            iconRequested = true;
        }
        AchievementsData.GetNameAndDescription(idAchievement, out var name, out var description);
        var earned = Earned;
        var alpha = earned ? 1f : DimAlpha;
        SetText(nameText, name, alpha);
        SetText(descriptionText, description, alpha);
        SetText(statusText, earned ? EarnedText() : ProgressText(), earned ? 1f : DimAlpha * 1.6f);
        if (icon is not null)
        {
            icon.Color = earned ? Color.White : Color.White.WithAlpha(DimAlpha);
        }
        if (background is not null)
        {
            background.Color = earned ? litColor.WithAlpha(0.22f) : GuiBuild.ButtonColor.WithAlpha(0.35f);
        }
    }

    // Earned on the device but not sent to the service yet, or on a service that keeps no dates: no date.
    private string EarnedText()
    {
        var earned = Phrase.GetPhrase(PhraseIds.EARNED);
        return UnlockedOn() is { } on ? earned + " " + on.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) : earned;
    }

    private DateTimeOffset? UnlockedOn() => (GameServices.Plugin.AchievementsClient as IAchievementDates)
        ?.UnlockedOn(AchievementsData.GetIdAchInStore(idAchievement));

    private string ProgressText()
    {
        var needed = AchievementsData.NeededNumAction(idAchievement);
        return needed > 1 ? $"{AchievementsData.GetCurrentNumAction(idAchievement)}/{needed}" : "";
    }

    private static void SetText(Label? label, string text, float alpha)
    {
        if (label is null)
        {
            return;
        }
        label.Text = text;
        label.Color = label.Color.WithAlpha(alpha);
    }
}
