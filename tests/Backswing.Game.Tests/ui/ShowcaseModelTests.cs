/*
 * Instantiates each showcase template, plain and rounded, into one headless scene and checks it
 * against the roster entry at the same index.
 */
using Backswing.Content.Characters;
using Backswing.Content.UI;
using Backswing.Engine;
using Backswing.Game.Player;
using Backswing.Game.UI;

namespace Backswing.Game.Tests.UI;

/// <summary>The showcase models: one per character in each look, named as the roster names them, drawn and without physics or play behaviour.</summary>
public sealed class ShowcaseModelTests
{
    /// <summary>
    /// False selects the plain templates and true the rounded ones.
    /// </summary>
    public static TheoryData<bool> Looks => new() { false, true };

    [Theory]
    [MemberData(nameof(Looks))]
    public void EveryCharacter_HasAShowcase_ThatOnlyShowsItself(bool rounded)
    {
        var templates = rounded ? ShowcaseModels.Rounded : ShowcaseModels.Plain;
        // Equal lengths keep the roster index below in range; order matters too, as template i
        // must carry the name of look i.
        Assert.Equal(CharacterRoster.Looks.Length, templates.Length);
        var host = new HeadlessHost();
        for (var i = 0; i < templates.Length; i++)
        {
            var model = host.Scene.Instantiate(templates[i]);
            Assert.Equal(CharacterRoster.Looks[i].Name, model.GetComponent<CharacterName>()!.Name);
            Assert.True(model.GetComponentsInChildren<MeshRenderer>().Count > 10);
            Assert.Empty(model.GetComponentsInChildren<Rigidbody>());
            Assert.Empty(model.GetComponentsInChildren<Collider>());
            Assert.Empty(model.GetComponentsInChildren<Boy>());
        }
        // The models are all still in the scene here, so an exception thrown while they update
        // would fail the test.
        host.RunFrames(3);
    }
}
