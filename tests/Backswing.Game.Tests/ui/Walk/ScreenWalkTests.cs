namespace Backswing.Game.Tests.UI.Walk;

/// <summary>Long random walks of a player who does anything, over the real game: the rule for what is on screen holds at every frame.</summary>
public sealed class ScreenWalkTests(Xunit.Abstractions.ITestOutputHelper output)
{
    public const int Actions = 5000;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void ARandomWalk_KeepsOneScreenAtATime(int seed)
    {
        using var walk = new ScreenWalk(seed);
        walk.Walk(Actions);
        output.WriteLine($"seed {seed}: {Actions} actions, {walk.Frames} frames, {walk.Quits} sessions ended by QUIT on the question; frames by screen/card: {string.Join(", ", walk.Seen.Select(p => $"{p.Key} {p.Value}"))}");
        Assert.True(walk.Frames > Actions, "the walk ran fewer frames than actions");
    }
}
