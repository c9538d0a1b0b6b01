// The engine's codes of the system languages that the game tells apart. The numbers are kept in the store.
public enum LanguageCode
{
    Unknown = -1,
    Belarusian = 3,
    English = 10,
    Russian = 30,
    Ukrainian = 38,
}
