// The object tags contact handlers compare against.
public static class TagsList
{
    public const string BORDER = "Border";
    public const string LAMP = "Lamp";
    public const string CHARACTER = "Character";
    public const string DANGER_OBSTACLE = "DangerObstacle";
}
