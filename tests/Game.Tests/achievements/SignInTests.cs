/*
 * Follows sign-in from PlatfromInitializer's timed request, and from AchievementsButton, to the
 * fake service, which counts requests and screens. With HoldSignIn set the fake keeps the callback
 * in PendingSignIn, so the test decides when the sign-in ends and with what result.
 */
using AchievementsGame;

namespace Game.Tests.Achievements;

public sealed class SignInTests : AchievementsTest
{
    private PlatfromInitializer StartSignIn(string name = "SignIn") => Spawn<PlatfromInitializer>(name: name);

    [Fact]
    public void Of_two_sign_in_components_the_second_goes_and_one_request_is_sent_after_two_and_a_half_seconds()
    {
        AchievementsManager.RegisterAction(AchievementsData.DOOR);
        var first = StartSignIn("First");
        StepFrames();
        var second = StartSignIn("Second");
        StepFrames();

        Assert.Same(first, PlatfromInitializer.Instantiate);
        Assert.False(second.Exists);

        // The request has to fall between these two checks: at 0.02 seconds a step, 120 and 130
        // steps are 2.4 and 2.6 seconds.
        StepPhysics(120);
        Assert.Equal(0, Service.SignInRequests);
        StepPhysics(10);
        Assert.Equal(1, Service.SignInRequests);
        Assert.True(PlatfromInitializer.Connected);
        // What was earned before sign-in reaches the service, without a second popup.
        Assert.Equal([AchievementsData.ListID[AchievementsData.DOOR]], Service.Unlocked);

        StepPhysics(500);
        Assert.Equal(1, Service.SignInRequests);
    }

    [Fact]
    public void The_button_signs_in_before_sign_in_has_succeeded_and_opens_the_screen_after()
    {
        Service.HoldSignIn = true;
        StartSignIn();
        StepFrames();
        var button = Spawn<AchievementsButton>();

        button.Open();
        Assert.Equal((1, 0), (Service.SignInRequests, Service.ScreensShown));
        // The first request is still unanswered, so the player is not connected and a second press
        // asks again instead of opening the screen.
        button.Open();
        Assert.Equal((2, 0), (Service.SignInRequests, Service.ScreensShown));

        Service.PendingSignIn!(new SignInResult(true, null));
        button.Open();
        Assert.Equal((2, 1), (Service.SignInRequests, Service.ScreensShown));
    }

    [Fact]
    public void A_failed_or_failing_sign_in_leaves_the_player_signed_out_and_is_not_retried()
    {
        Service.HoldSignIn = true;
        StartSignIn();
        StepPhysics(130);
        Service.PendingSignIn!(new SignInResult(false, "no network"));
        Assert.False(PlatfromInitializer.Connected);

        // The fake now counts the request and then throws, so Connect has to absorb the exception.
        // The total of 2 below is the timed request plus this one.
        Service.Fails = true;
        PlatfromInitializer.Connect();
        Assert.False(PlatfromInitializer.Connected);

        StepPhysics(500);
        Assert.Equal(2, Service.SignInRequests);
    }
}
