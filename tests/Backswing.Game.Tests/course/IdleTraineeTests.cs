using Backswing.Game.Tests.Course;

namespace Backswing.Game.Tests.Course;

/// <summary>The training is passed by steering: the bat of a trainee who touches nothing meets no ball by itself.</summary>
public sealed class IdleTraineeTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ATraineeWhoNeverSteers_HitsNothing_AndIsNotPassed_InFiveMinutes(int seed)
    {
        using var game = new CourseScene(1, onBoardingPassed: false, seed: seed);
        game.Host.RunFrame();
        Assert.True(game.Data.isOnBoardingLevel);
        game.Host.RunSeconds(300f);
        Assert.True(game.Data.BallsSpawned > 50, $"only {game.Data.BallsSpawned} balls came at the trainee");
        Assert.Equal(0f, game.Data.HittedBallsInOnboarding);
        Assert.False(game.Data.OnBoardingPassed);
    }
}
