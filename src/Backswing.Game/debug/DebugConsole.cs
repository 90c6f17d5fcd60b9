using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;
using Backswing.Game.UI;

namespace Backswing.Game.Debug;

/// <summary>
/// The tester's console: the handlers of its buttons, switches and text fields. Each handler
/// writes a debug setting of GameData or calls one of GameCore's debug operations; most settings
/// take effect when the level is next built, which closing the console forces. While it is open
/// the world stands still, so nothing plays on behind the panel.
/// </summary>
public sealed partial class DebugConsole : Component
{
    /// <summary>Where opening puts the list: far above its top, which the scroll view settles at the top.</summary>
    public static readonly Vector3 ContentOpenPosition = new(0, -5000, 0);

    public List<string> boyNamesArray = [];
    public List<string> ballNamesArray = [];
    public List<string> envNamesArray = [];
    public float x_rot = 32f;
    public SceneObject? debugControlScreen;
    public SceneObject? contentTab;
    public SceneObject? coveredBackground;
    public UiText? boyName;
    public UiText? ballName;
    public UiText? envName;
    public UiText? ballSpawnSpeedModifierPlaceHolder;
    public UiText? ballMoveSpeedModifierPlaceHolder;
    public DebugFingerTracker? debugFingerTracker;
    public DebugCharacterTracker? debugCharacterTracker;
    public GameData gameData = null!;
    public GameCore gameCore = null!;
    public GameUI gameUI = null!;
    public float y_rot;
    public float z_rot;
    PauseUI pauseUI = null!;

    /// <summary>The present values shown in the other fields while they are empty.</summary>
    public UiText? levelPlaceHolder;
    public UiText? colorPlaceHolder;
    public UiText? fovPlaceHolder;
    public UiText? xRotPlaceHolder;
    public UiText? yRotPlaceHolder;
    public UiText? zRotPlaceHolder;

    public bool IsOpen => debugControlScreen is { ActiveSelf: true };

    public override void Awake()
    {
        gameData = Require<GameData>();
        gameCore = Require<GameCore>();
        gameUI = Require<GameUI>();
        pauseUI = Require<PauseUI>();
        debugControlScreen?.SetActive(false);
    }

    public void OpenTab()
    {
        if (debugControlScreen == null) return;
        debugControlScreen.SetActive(true);
        if (contentTab != null) contentTab.Transform.LocalPosition = ContentOpenPosition;
        Scene.WorldPause.Hold(this);
        ShowSwitches();
        UpdateNames();
    }

    public void CloseTab()
    {
        debugControlScreen?.SetActive(false);
        Scene.WorldPause.Release(this);
        // The level is built afresh on the main screen: the pause of the run that goes goes with it.
        if (pauseUI.IsPaused) pauseUI.Resume();
        gameCore.DEBUG_ResetLevel();
    }

    public void ResetData()
    {
        gameCore.DEBUG_ResetData();
        UpdateNames();
    }

    /// <summary>For a console button that would open the publisher's A/B panel; the game has no such panel, so it shows nothing.</summary>
    public void ShowDebugABConsole()
    {
    }

    public override void OnDestroy() => SceneObject.Scene?.WorldPause.Release(this);

    public void UpdateNames()
    {
        Show(boyName, NameAt(boyNamesArray, gameData.DEBUG_boyIndex));
        Show(ballName, NameAt(ballNamesArray, gameData.DEBUG_ballIndex));
        Show(envName, NameAt(envNamesArray, gameData.DEBUG_envIndex));
        Show(ballSpawnSpeedModifierPlaceHolder, DebugEntry.Show(gameData.RateModifierCalculated));
        Show(ballMoveSpeedModifierPlaceHolder, DebugEntry.Show(gameData.SpeedModifierCalculated));
        ShowPresentValues(gameData);
    }

    void ShowPresentValues(GameData data)
    {
        Show(levelPlaceHolder, data.Level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Show(fovPlaceHolder, Camera.Main(Scene) is { } camera ? DebugEntry.Show(camera.FieldOfView) : "");
        Show(xRotPlaceHolder, DebugEntry.Show(x_rot));
        Show(yRotPlaceHolder, DebugEntry.Show(y_rot));
        Show(zRotPlaceHolder, DebugEntry.Show(z_rot));
        Show(colorPlaceHolder, BackgroundRenderer is { } r ? HexOf(r.Material.Color) : "");
    }

    /// <summary>A list shorter than the templates (or empty) names the entry by its number rather than failing.</summary>
    static string NameAt(List<string> names, int index) => index >= 0 && index < names.Count ? names[index] : $"#{index + 1}";

    static void Show(UiText? label, string text)
    {
        if (label != null) label.Text = text;
    }

    MeshRenderer? BackgroundRenderer => coveredBackground?.GetComponentInChildren<MeshRenderer>(includeInactive: true);

    static string HexOf(Color c) => $"#{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}{(c.A < 1f ? $"{Byte(c.A):X2}" : "")}";

    static int Byte(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
