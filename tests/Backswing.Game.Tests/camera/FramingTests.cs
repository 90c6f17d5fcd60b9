using System.Numerics;
using Backswing.Content.UI;
using Backswing.Engine;
using Backswing.Game.Player;
using Backswing.Game.Tests.UI;
using Backswing.Game.UI;

namespace Backswing.Game.Tests.Cameras;

/// <summary>
/// What the camera keeps in the picture at every window shape from 9:21 to 21:9: in play the boy,
/// his bat's full reach and the zone's ships, wherever he stands between the borders; on the end
/// screens the boy on his island. Measured by projecting the points into the view.
/// </summary>
public sealed class FramingTests
{
    const float Margin = 0.02f;

    /// <summary>Window shapes as width and height in pixels: a tall phone to an ultra-wide desktop.</summary>
    public static TheoryData<int, int> Shapes => new()
    {
        { 450, 1050 }, { 400, 1000 }, { 540, 960 }, { 768, 1024 }, { 1000, 1000 }, { 1280, 720 }, { 2520, 1080 },
    };

    static readonly (int W, int H)[] AllShapes = [(450, 1050), (400, 1000), (540, 960), (768, 1024), (1000, 1000), (1280, 720), (2520, 1080)];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void InPlay_TheBoyHisBatsFullReachAndTheShips_StayInView_AtEitherBorder(int width, int height)
    {
        using var game = new UiScene(width: width, height: height).Started();
        game.Click(UiNames.PlayButton);
        Assert.True(game.Host.RunUntil(() => game.Data.TargetsReadyToShot, 60 * 20), "the ships never took their places");
        foreach (var key in new[] { Key.Left, Key.Right })
        {
            game.Host.Keys.Press(key);
            game.Host.RunSeconds(2.5f);
            game.Host.Keys.Release(key);
            game.Host.RunSeconds(1.5f);
            AssertInView(game, PlayPoints(game), $"play at {width}x{height}, the boy steered {key}");
        }
    }

    [Fact]
    public void TheLevelPassedView_KeepsTheBoyOnHisIsland_AtEveryShape()
    {
        using var game = new UiScene(level: 4).Started();
        var bot = game.Scene.Add(new SceneObject("Steering")).AddComponent(new AutoPlayer());
        game.Click(UiNames.PlayButton);
        Assert.True(game.Host.RunUntil(() => game.UI.levelPassedUI.IsActive, 60 * 300), "the bot never passed the level");
        bot.Enabled = false;
        game.Host.RunSeconds(2f);
        foreach (var (w, h) in AllShapes)
        {
            game.Scene.ScreenSize = new Vector2(w, h);
            AssertInView(game, BoyPoints(game), $"level passed at {w}x{h}");
        }
    }

    [Fact]
    public void TheGameOverView_KeepsTheBoyOnHisIsland_AtEveryShape()
    {
        using var game = new UiScene(configure: d => d.rewardedTimer = 0f).Started();
        game.Click(UiNames.PlayButton);
        var offer = game.UI.gameOverUI.continueTab!;
        Assert.True(game.Host.RunUntil(() => offer.ActiveInHierarchy, 60 * 300), "the boy standing still was never got");
        game.Host.RunSeconds(UiButton.DefaultArmSeconds + 1.5f);
        game.Click(UiNames.SkipButton);
        game.Host.RunSeconds(2f);
        Assert.Contains("game over", game.Shown());
        foreach (var (w, h) in AllShapes)
        {
            game.Scene.ScreenSize = new Vector2(w, h);
            AssertInView(game, BoyPoints(game), $"game over at {w}x{h}");
        }
    }

    /// <summary>The boy, his bat's tip ahead and swung a quarter turn either way about its pivot, and every ship of the zone.</summary>
    static List<(string, Vector3)> PlayPoints(UiScene game)
    {
        var boy = game.Data.Boy!;
        var points = new List<(string, Vector3)> { ("the boy's feet", boy.Transform.Position), ("the boy's head", boy.Transform.Position + new Vector3(0, 1.6f, 0)) };
        var reach = BatReach.Of(boy) ?? throw new InvalidOperationException("the boy holds no bat");
        var at = boy.Transform.Position with { Y = boy.bitTransform!.Position.Y };
        var forward = Vector3.Normalize(boy.Transform.Forward with { Y = 0 });
        var pivot = at + forward * reach.Pivot;
        foreach (var turn in new[] { -45f, 0f, 45f })
        {
            var swung = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * Mathf.Deg2Rad));
            points.Add(($"the bat's tip swung {turn} degrees", pivot + swung * (reach.Tip - reach.Pivot)));
        }
        foreach (var ship in game.Data.CurrentLevel!.CurrentPlayZone!.targets)
            if (ship.SceneObject.Exists) points.Add(($"the ship '{ship.SceneObject.Name}'", ship.Transform.Position));
        return points;
    }

    /// <summary>The boy on his feet, or, once he has gone down into the water, the island he stood on.</summary>
    static List<(string, Vector3)> BoyPoints(UiScene game)
    {
        var boy = game.Data.Boy!.Transform.Position;
        // The zone under him (after the last zone the level has no current one).
        var island = game.Scene.FindObjectsOfType<Backswing.Game.Ballplay.PlayZone>()
            .Select(z => z.Transform.Position)
            .MinBy(p => Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(boy.X, boy.Z)));
        var points = new List<(string, Vector3)> { ("the middle of the island", island) };
        if (boy.Y > island.Y - 1f) points.AddRange([("the boy's feet", boy), ("the boy's head", boy + new Vector3(0, 1.6f, 0))]);
        return points;
    }

    static void AssertInView(UiScene game, List<(string What, Vector3 At)> points, string when)
    {
        var camera = Camera.Main(game.Scene)!;
        foreach (var (what, at) in points)
        {
            var v = camera.WorldToViewportPoint(at);
            Assert.True(v.Z > 0f && v.X >= Margin && v.X <= 1f - Margin && v.Y >= Margin && v.Y <= 1f - Margin,
                $"{when}: {what} at {at} projects to ({v.X:0.00}, {v.Y:0.00}), out of view; camera at {camera.Transform.Position} turned {camera.Transform.EulerAngles}, boy at {game.Data.Boy!.Transform.Position} facing {game.Data.Boy!.Transform.Forward}");
        }
    }
}
