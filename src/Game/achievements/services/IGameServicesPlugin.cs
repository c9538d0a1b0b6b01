// The platform's game-services plugin (Google Play Games, Game Center), as far as the game uses it.
public interface IGameServicesPlugin
{
    ISignInClient SignInClient { get; }
    IAchievementsClient AchievementsClient { get; }
}
