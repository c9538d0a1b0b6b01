public static class LevelTypes
{
    // Each group is valued by its first level, so the group of a level is the largest value not above it.
    public enum MainLevelsTypes
    {
        Dark = 1,
        Blue = 11,
        Yellow = 21,
        Sea = 31,
        Pink = 41,
        Purple = 51,
        Green = 61,
        SeaPurple = 71,
    }
}
