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
        var tab = UiStyle.Tab(holder, "Level passed tab");
        UiStyle.Panel(tab, "Backing", UiStyle.Centre, new Vector2(0, 270), new Vector2(940, 250), UiPalette.Panel, 0.4f).RaycastTarget = false;
        var complete = UiStyle.Label(tab, "Complete", UiTexts.LevelComplete, UiStyle.Centre, new Vector2(0, 270), new Vector2(900, 150), 112, UiPalette.Gold);
        complete.OutlineWidth = 10;
        var next = UiStyle.Button(tab, UiNames.NextLevelButton, UiTexts.Next, UiStyle.Bottom, new Vector2(0, 400), new Vector2(680, 210), UiPalette.Go, SpriteShape.Play);
        next.OnClick = () => handlers.NextLevel?.Invoke();
        var fireworks = Fireworks(world);
        return holder.AddComponent<LevelPassedUI>(l =>
        {
            l.levelPassedTab = tab;
            l.fireWorks = fireworks;
        });
    }

    /// <summary>A burst high in the view that keeps sparkling for a second and a half, falling as it fades.</summary>
    static ParticleEffect Fireworks(SceneObject world)
    {
        var obj = world.AddChild("Fireworks");
        obj.AddComponent<CameraAnchored>(a => a.offset = new Vector3(0f, 3.2f, 14f));
        var effect = obj.AddComponent<ParticleEffect>(p =>
        {
            p.PlayOnAwake = false;
            p.Duration = 1.5f;
            p.Burst = 90;
            p.EmissionRate = 60f;
            p.Lifetime = 1.3f;
            p.StartSpeed = 8f;
            p.SpeedVariation = 0.45f;
            p.StartSize = 0.55f;
            p.EndSizeFactor = 0.2f;
            p.StartColor = UiPalette.Gold;
            p.EndColor = UiPalette.Coral.WithAlpha(0.2f);
            p.GravityModifier = 0.35f;
            p.MaxParticles = 400;
        });
        return effect;
    }
}
