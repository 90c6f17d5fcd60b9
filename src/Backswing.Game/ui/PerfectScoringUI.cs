using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing.Game.UI;

/// <summary>
/// The layer of floating texts: a score over every struck ball, and one praise word at a time for
/// a perfect hit. Nothing spawns while the layer is hidden.
/// </summary>
public class PerfectScoringUI : Component
{
    public SceneObject? perfectTab;
    public Template? perfectPrefab;
    public Template? scorePrefab;
    public SceneObject? perfectParent;
    public SceneObject? scoreParent;
    public UiRect? perfectSpawnSpot;
    public UiRect? perfectFinishSpot;
    public UiRect? scoreFlowFinish;
    public List<string> perfectWords = [];
    public GameData gameData = null!;
    public GameCore gameCore = null!;
    public Camera? camera;
    public UiRect? rectTransform;

    public override void Awake()
    {
        gameData = Require<GameData>();
        gameCore = Require<GameCore>();
        camera = Camera.Main(Scene);
    }

    public void ActivateTab() => UiSwitch.Show(perfectTab);

    public void DeactivateTab()
    {
        ClearScreen();
        UiSwitch.Hide(perfectTab);
    }

    public void ClearScreen()
    {
        DestroyChildren(perfectParent);
        DestroyChildren(scoreParent);
    }

    public void SpawnFloatingScore(string score, Vector3 spawnPointWorld)
    {
        if (!UiSwitch.IsShown(perfectTab) || scorePrefab == null || scoreParent == null) return;
        var pos = WorldToCanvasPosition(spawnPointWorld);
        var copy = Scene.Instantiate(scorePrefab, scoreParent.Transform);
        copy.GetComponent<FloatingScore>()?.SetScore("+" + score, pos, scoreFlowFinish);
    }

    public void SpawnFloatingPerfect(int perfectMult)
    {
        if (!UiSwitch.IsShown(perfectTab) || perfectPrefab == null || perfectParent == null) return;
        DestroyChildren(perfectParent);
        var copy = Scene.Instantiate(perfectPrefab, perfectParent.Transform);
        if (copy.GetComponent<UiRect>() is { } rect && perfectSpawnSpot != null && rectTransform != null)
            rect.AnchoredPosition = OverlaySpace.PositionIn(perfectSpawnSpot, rectTransform);
        copy.GetComponent<FloatingPerfect>()?.SetPerfect(PerfectText(perfectMult), perfectFinishSpot);
    }

    /// <summary>The streak's word and multiplier; past the end of the list a word below the last is drawn at random.</summary>
    public string PerfectText(int perfectMult)
    {
        var index = perfectMult - 2;
        var count = perfectWords.Count;
        if (count == 0) return "x" + perfectMult;
        if (index < 0 || index >= count) index = count > 1 ? Scene.Random.Range(0, count - 1) : 0;
        return perfectWords[index] + " x" + perfectMult;
    }

    /// <summary>The world point's place on the layer, measured from the layer's pivot.</summary>
    public Vector3 WorldToCanvasPosition(Vector3 spawnPositionWorld)
    {
        camera ??= Camera.Main(Scene);
        if (camera == null || rectTransform == null) return Vector3.Zero;
        var v = camera.WorldToViewportPoint(spawnPositionWorld);
        var size = OverlaySpace.SizeOf(rectTransform);
        var pivot = rectTransform.Pivot;
        return new Vector3(v.X * size.X - size.X * pivot.X, v.Y * size.Y - size.Y * pivot.Y, 0f);
    }

    void DestroyChildren(SceneObject? parent)
    {
        if (parent == null) return;
        foreach (var child in parent.Transform.Children.ToArray()) Scene.Destroy(child.SceneObject);
    }
}
