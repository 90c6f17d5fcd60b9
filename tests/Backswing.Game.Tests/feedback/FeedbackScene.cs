using Backswing.Content.Assembly;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.Feedback;

namespace Backswing.Game.Tests.Feedback;

/// <summary>
/// GameData with the two feedback managers as the game assembles them, and a named stand-in clip in every slot, so a test
/// reads which sound played from the clip's name.
/// </summary>
public sealed class FeedbackScene
{
    public FeedbackScene(int variants = 1)
    {
        Game = new GameDataScene();
        var root = new SceneObject("Feedback");
        Audio = FeedbackAssembler.AddTo(root, a => FillClips(a, variants));
        Vibration = root.GetComponentInChildren<VibrationManager>()!;
        Game.Scene.Add(root);
        Host.RunFrame();
    }

    public GameDataScene Game { get; }

    public HeadlessHost Host => Game.Host;

    public AudioManager Audio { get; }

    public VibrationManager Vibration { get; }

    public List<string> PlayedNames => [.. Host.Audio.Played.Select(p => p.Clip.Name)];

    public List<float> PlayedVolumes => [.. Host.Audio.Played.Select(p => p.Volume)];

    public static AudioClip Clip(string name) => new(name, new float[16]);

    /// <summary>Every one-shot effect once, a frame apart, then the footsteps and a swing for a second, with the sea on under them.</summary>
    public void PlayEverySound()
    {
        foreach (var play in AudioManagerTests.OneShots.Select(row => (Action<AudioManager>)row[1]))
        {
            play(Audio);
            Host.RunFrame();
        }
        SwitchSea();
        Audio.StartPlayFootstep();
        Audio.StartPlayWoosh();
        Host.RunFrames(60);
    }

    /// <summary>The sea's switch on the settings card turned over, as GameCore does it.</summary>
    public void SwitchSea()
    {
        ComfortSettings.Toggle(Game.Scene, ComfortSetting.Sea);
        Audio.SettingsChanged();
        Host.RunFrame();
    }

    static void FillClips(AudioManager a, int variants)
    {
        AudioClip[] Set(string name) => [.. Enumerable.Range(0, variants).Select(i => Clip(variants == 1 ? name : name + i))];
        a.bitHits = Set("bitHit");
        a.maleHurts = Set("maleHurt");
        a.wooshs = Set("woosh");
        a.targetAttack = Set("targetAttack");
        a.targetHit = Set("targetHit");
        a.shipSinkings = Set("shipSinking");
        a.perfectStreak = [.. Enumerable.Range(2, 3).Select(i => Clip("perfect" + i))];
        a.sea = Clip("sea");
        a.footstep1 = Clip("footstep1");
        a.footstep2 = Clip("footstep2");
        a.tap = Clip("tap");
        a.bridgeFall = Clip("bridgeFall");
        a.perfect = Clip("perfect");
        a.stageRaise = Clip("stageRaise");
        a.levelPassed1 = Clip("levelPassed1");
        a.levelPassed2 = Clip("levelPassed2");
        a.backHit = Clip("backHit");
        a.bombExplosion = Clip("bombExplosion");
        a.unlockingCharacter = Clip("unlockingCharacter");
        a.skinUnlocked = Clip("skinUnlocked");
        a.powerUp = Clip("powerUp");
        a.powerUpOver = Clip("powerUpOver");
        a.coinCollect = Clip("coinCollect");
    }
}
