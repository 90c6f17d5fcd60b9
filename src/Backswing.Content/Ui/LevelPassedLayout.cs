using System.Numerics;
using Backswing.Engine;
using Backswing.Game.UI;

namespace Backswing.Content.UI;

/// <summary>The level-passed screen: the cheer, the next-level button, and fireworks bursting in the sky ahead of the camera.</summary>
public static class LevelPassedLayout
{
    public static LevelPassedUI Build(SceneObject canvas, ScreenButtonHandlers handlers, SceneObject world)
    {
        var holder = UiStyle.Holder(canvas, "LevelPassedUI");
        var shown = UiStyle.Tab(holder, "Level passed tab");
        // The panels and the button go beside the boy in a wide window, so he stays in sight; in
        // a tall one the button sits low, under him.
        var tab = Ui.Stretched(shown, "Level passed group");
        tab.AddComponent<WideSideShift>(w => w.contentWidth = 940f);
        UiStyle.Panel(tab, "Backing", UiStyle.Centre, new Vector2(0, 270), new Vector2(940, 290), UiPalette.Panel, 0.4f).RaycastTarget = false;
        var level = UiStyle.Label(tab, "Level", UiTexts.Level, UiStyle.Centre, new Vector2(0, 350), new Vector2(900, 80), 64, UiPalette.TextSoft);
        level.SceneObject.AddComponent<LevelCaption>(c =>
        {
            c.text = level;
            c.levelWord = UiTexts.Level;
            c.onBoardingWord = UiTexts.Training;
        });
        var complete = UiStyle.Label(tab, "Complete", UiTexts.Complete, UiStyle.Centre, new Vector2(0, 240), new Vector2(900, 150), 130, UiPalette.Gold);
        complete.OutlineWidth = 11;
        var next = UiStyle.Button(tab, UiNames.NextLevelButton, UiTexts.Next, UiStyle.Bottom, new Vector2(0, 250), new Vector2(680, 210), UiPalette.Go, SpriteShape.Play);
        next.OnClick = () => handlers.NextLevel?.Invoke();
        UiStyle.Beat(next);
        UiStyle.Main(next);
        var fireworks = Fireworks(world);
        return holder.AddComponent<LevelPassedUI>(l =>
        {
            l.levelPassedTab = shown;
            l.fireWorks = fireworks;
        });
    }

    /// <summary>
    /// A gold burst high in the view as the screen opens, then three more in other colours to
    /// its sides over the next second, each sparkling out as it falls.
    /// </summary>
    static ParticleEffect Fireworks(SceneObject world)
    {
        var obj = world.AddChild("Fireworks");
        obj.AddComponent<CameraAnchored>(a => a.offset = new Vector3(0f, 3.4f, 14f));
        // The lead keeps sparkling through the whole show: the show runs while it plays.
        var lead = Burst(obj, UiPalette.Gold, UiPalette.Orange, 1.3f);
        var left = Burst(obj.AddChild("Burst left", new Vector3(-3.2f, -0.8f, 1f)), UiPalette.Coral, UiPalette.Gold);
        var right = Burst(obj.AddChild("Burst right", new Vector3(3.4f, -0.4f, 0.5f)), UiPalette.Sky, Color.White);
        var high = Burst(obj.AddChild("Burst high", new Vector3(0.6f, 1.8f, 2f)), UiPalette.Go, UiPalette.Gold);
        obj.AddComponent<FireworksShow>(f =>
        {
            f.bursts = [left, right, high];
            f.delays = [0.35f, 0.7f, 1.05f];
        });
        return lead;
    }

    /// <summary>
    /// One shell: a ring of thin sparks thrown out at nearly one speed, so they open as a sphere,
    /// drawn long along their flight and drooping as they fade; a few late sparks keep it glittering.
    /// </summary>
    static ParticleEffect Burst(SceneObject obj, Color start, Color end, float duration = 0.25f) =>
        obj.AddComponent<ParticleEffect>(p =>
        {
            p.PlayOnAwake = false;
            p.Duration = duration;
            p.Burst = 90;
            p.EmissionRate = 12f;
            p.Lifetime = 1.1f;
            p.StartSpeed = 8f;
            p.SpeedVariation = 0.08f;
            p.StartSize = 0.16f;
            p.EndSizeFactor = 0.5f;
            p.Stretch = 0.06f;
            p.StartColor = start;
            p.EndColor = end.WithAlpha(0f);
            p.GravityModifier = 0.45f;
            p.MaxParticles = 220;
        });
}
