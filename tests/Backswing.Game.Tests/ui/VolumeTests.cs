/*
 * Each test boots the real game scene headlessly over a temporary folder, whose preferences file
 * is all that links one launch to the next. Two tests open the settings card and click its buttons
 * through the overlay, then read bar colours and mixer volume. The last writes the preferences
 * file itself and checks what a launch makes of it.
 */
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.UI;

namespace Backswing.Game.Tests.UI;

/// <summary>The volume's five bars on the settings card: what a press sets, what the next launch hears, and what a damaged setting reads as.</summary>
public sealed class VolumeTests
{
    /// <summary>
    /// The frame run here lets the scene's components start, so callers can look them up and read
    /// the volume at once.
    /// </summary>
    static HeadlessHost Launch(string folder)
    {
        var host = new HeadlessHost(7, folder);
        Backswing.Content.GameScene.Build(host.Scene);
        host.RunFrame();
        return host;
    }

    [Fact]
    public void ABarPressed_SetsTheVolume_LightsTheBarsUpToIt_AndTheNextLaunchPlaysAtIt()
    {
        using var folder = new TempFolder();
        var first = Launch(folder.Path);
        Assert.Equal(1f, first.Audio.Volume);
        first.Scene.FindObjectOfType<GameUI>()!.ToggleSettings();
        first.RunFrame();
        var bars = first.Scene.FindObjectOfType<VolumeSteps>()!;
        Assert.All(bars.bars, b => Assert.Equal(bars.onColor, b.Color));
        // Empties the record of played sounds, so the later check sees only what the press itself
        // played.
        first.Audio.Clear();

        Assert.True(first.ClickButton(OverlayClicks.FindButton(first.Scene, "Volume 3 button")!));

        Assert.Equal(MasterVolume.Gain(3), first.Audio.Volume);
        // Ties step 3 to a fixed level: -10 dB is an amplitude of 10^(-10/20), about 0.316.
        Assert.Equal(-10f, Loudness.GainDb(first.Audio.Volume), 3);
        Assert.Equal([bars.onColor, bars.onColor, bars.onColor, bars.offColor, bars.offColor], bars.bars.Select(b => b.Color));
        Assert.Equal(["tap"], first.Audio.Played.Select(p => p.Clip.Name));
        // The first host is still open here, so the press must already have saved the setting.
        var next = Launch(folder.Path);
        Assert.Equal(MasterVolume.Gain(3), next.Audio.Volume);
        Assert.Contains("\"sound_volume\":3", File.ReadAllText(next.Scene.Preferences.FilePath!));
    }

    [Fact]
    public void WithSoundOff_EveryBarIsDim()
    {
        using var folder = new TempFolder();
        var host = Launch(folder.Path);
        host.Scene.FindObjectOfType<GameUI>()!.ToggleSettings();
        host.RunFrame();
        var bars = host.Scene.FindObjectOfType<VolumeSteps>()!;

        Assert.True(host.ClickButton(OverlayClicks.FindButton(host.Scene, "Sound button")!));

        // A fresh folder starts with all five lit, so the switch alone dims them.
        Assert.All(bars.bars, b => Assert.Equal(bars.offColor, b.Color));
    }

    /// <summary>A hand-edited or damaged value never silences the game by surprise nor blasts it: it reads as the nearest step, or full.</summary>
    [Theory]
    [InlineData("0", 1)]
    [InlineData("-4", 1)]
    [InlineData("2", 2)]
    [InlineData("9", 5)]
    [InlineData("\"loud\"", 5)]
    [InlineData("2.5", 5)]
    public void AStoredVolume_ReadsAsTheNearestStep(string stored, int step)
    {
        using var folder = new TempFolder();
        // Must precede the launch. The value goes in as raw JSON, so 9 is a number clamped to 5,
        // while the quoted word and 2.5 are no whole step and give full volume.
        File.WriteAllText(Path.Combine(folder.Path, PreferenceStore.FileName), $"{{\"sound_volume\":{stored}}}");

        var host = Launch(folder.Path);

        Assert.Equal(step, MasterVolume.Step(host.Scene));
        Assert.Equal(MasterVolume.Gain(step), host.Audio.Volume);
    }
}
