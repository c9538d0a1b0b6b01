// Phrase ids of the group selection's own lines: its title, and what each group's tile says of its levels.
public static class GroupPhrases
{
    public const int TITLE = 270;
    public const int CLEARED = 271;
    public const int IN_PAR = 272;
    public const int OPENS_AFTER = 273;
}
