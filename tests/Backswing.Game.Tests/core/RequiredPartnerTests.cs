/*
 * Checks that a component added to a scene which lacks something it depends on throws
 * MissingPartnerException straight out of AddComponent. The dependency is another component in the
 * scene, a component on the same object, or a field that should have been filled in beforehand.
 * Each test builds its own scene and adds one incomplete component. Apart from the last test,
 * which reads the exception's Partner, they compare the whole message, so a reworded message has
 * to be changed here too.
 */
using Backswing.Content.Assembly;
using Backswing.Engine;
using Backswing.Game.Ballplay;
using Backswing.Game.Core;
using Backswing.Game.Feedback;
using Backswing.Game.Player;
using Backswing.Game.UI;

namespace Backswing.Game.Tests.Core;

/// <summary>A scene that forgot a partner fails where it was put together, not later by doing nothing.</summary>
public sealed class RequiredPartnerTests
{
    /// <summary>
    /// Each row holds a factory, not an instance, so the component is made inside the test that
    /// adds it.
    /// </summary>
    public static TheoryData<Func<Component>, string, string> Wirings => new()
    {
        { () => new GameInput(), nameof(GameInput), nameof(GameCore) },
        { () => new AutoPlayer(), nameof(AutoPlayer), nameof(GameInput) },
    };

    [Theory]
    [MemberData(nameof(Wirings))]
    public void AGameComponentWithoutItsPartner_FailsAtWakeUp_NamingBoth(Func<Component> make, string component, string partner)
    {
        // This scene must hold neither a GameCore nor a GameInput, or a row would find its partner
        // and nothing would be thrown.
        var game = new GameDataScene();

        var e = Assert.Throws<MissingPartnerException>(() => game.Scene.Add(new SceneObject("Lonely")).AddComponent(make()));

        Assert.Equal($"{component} on 'Lonely' needs a {partner} in the scene, and there is none", e.Message);
    }

    [Fact]
    public void ABallMadeWithoutItsBody_FailsAtWakeUp_NamingThePart()
    {
        var game = new GameDataScene();
        var ball = new SceneObject("Bodiless ball");
        ball.AddComponent<SphereCollider>();

        var e = Assert.Throws<MissingPartnerException>(() => game.Scene.Add(ball).AddComponent(new Ball()));

        Assert.Equal("Ball on 'Bodiless ball' needs a Rigidbody on its object, and there is none", e.Message);
    }

    [Fact]
    public void TheScreenControllerWithAScreenLeftOut_FailsAtWakeUp_NamingTheField()
    {
        var game = new GameDataScene();
        // With the controller in place, the complaint is about GameUI's own empty field and not
        // about a partner absent from the scene.
        GameDataScene.AddController(game.Scene);

        var e = Assert.Throws<MissingPartnerException>(() => game.Scene.Add(new SceneObject("Canvas")).AddComponent(new GameUI()));

        Assert.Equal("GameUI on 'Canvas' needs its levelProgressUI set, and it is empty", e.Message);
    }

    /// <summary>
    /// A tab that is set moves the complaint on to the next one: GameOverUI has its gameOverTab, so
    /// continueTab is named, while LevelPassedUI has nothing set and is stopped at levelPassedTab.
    /// </summary>
    public static TheoryData<Func<Component>, string> ScreensMissingATab => new()
    {
        { () => new GameOverUI { gameOverTab = new SceneObject("Game over") }, "GameOverUI on 'Lonely' needs its continueTab set, and it is empty" },
        { () => new LevelPassedUI(), "LevelPassedUI on 'Lonely' needs its levelPassedTab set, and it is empty" },
        { () => new SettingsUI { settingsTab = new SceneObject("Panel") }, "SettingsUI on 'Lonely' needs its mainSettingsTab set, and it is empty" },
    };

    [Theory]
    [MemberData(nameof(ScreensMissingATab))]
    public void AScreenWhoseTemplateLeftATabOut_FailsAtWakeUp_NamingTheTab(Func<Component> make, string said)
    {
        var game = new GameDataScene();

        var e = Assert.Throws<MissingPartnerException>(() => game.Scene.Add(new SceneObject("Lonely")).AddComponent(make()));

        Assert.Equal(said, e.Message);
    }

    [Fact]
    public void WithoutGameData_EvenTheSoundsRefuseToWake()
    {
        // A bare host is used because GameDataScene would bring the very GameData that has to be
        // absent.
        var host = new HeadlessHost();

        var e = Assert.Throws<MissingPartnerException>(() => host.Scene.Add(new SceneObject("AudioManager")).AddComponent(new AudioManager()));

        Assert.Equal(nameof(GameData), e.Partner);
    }
}
