using Backswing.Engine;

namespace Backswing.Engine.Tests.Core;

/// <summary>A key struck and let go between two frames still counts as one press, straight from the source or through the replay's recorder.</summary>
public sealed class KeyTapTests
{
    /// <summary>A window whose key went down and up again since the last frame: only what it gathers at the start of sampling knows it.</summary>
    sealed class TappingSource : IKeySource
    {
        readonly HashSet<Key> queued = [];
        readonly HashSet<Key> tapped = [];

        public void Tap(Key key) => queued.Add(key);

        public void BeginSample()
        {
            tapped.Clear();
            tapped.UnionWith(queued);
            queued.Clear();
        }

        public bool IsDown(Key key) => tapped.Contains(key);

        public bool IsRepeated(Key key) => false;

        public void DrainTyped(List<char> into)
        {
        }

        public string Clipboard { get; set; } = "";
    }

    static (Scene Scene, TappingSource Window) SceneReading(Func<TappingSource, IKeySource> wrap)
    {
        var window = new TappingSource();
        var scene = new Scene(new SceneServices { KeySource = wrap(window) });
        return (scene, window);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapBetweenFrames_IsPressedInOneFrame_AndReleasedInTheNext(bool throughTheRecorder)
    {
        var (scene, window) = SceneReading(w => throughTheRecorder ? new KeyChannel(w) : w);
        window.Tap(Key.Escape);
        scene.Frame(1f / 60f);
        Assert.True(scene.Keyboard.WasPressed(Key.Escape));
        scene.Frame(1f / 60f);
        Assert.True(scene.Keyboard.WasReleased(Key.Escape));
        window.Tap(Key.Escape);
        scene.Frame(1f / 60f);
        Assert.True(scene.Keyboard.WasPressed(Key.Escape), "a second tap of the same key was lost");
    }
}
