namespace Backswing.Content.UI;

/// <summary>The names of the screen buttons' objects, by which a script or a test finds a button to press.</summary>
public static class UiNames
{
    public const string Canvas = "GameUI";
    public const string PlayButton = "Play button";
    public const string NextLevelButton = "Next level button";
    public const string RestartButton = "Restart button";
    public const string ContinueButton = "Watch video button";
    public const string SkipButton = "Skip button";
    public const string UnlockButton = "Unlock continue button";
    public const string SettingsButton = "Settings button";
    public const string SoundButton = "Sound button";
    public const string VibrationButton = "Vibration button";
    public const string PrivacyButton = "Privacy button";
    public const string PrivacyOkButton = "Privacy ok button";
    public const string PrivacyLearnMoreButton = "Privacy learn more button";
    public const string SettingsCloseButton = "Settings close button";
    public const string ReducedMotionButton = "Less flashing button";
    public const string SeaButton = "Sea button";

    /// <summary>The bar of the volume that sets this step (1 to 5).</summary>
    public static string VolumeStep(int step) => $"Volume {step} button";
    public const string ShapeMarkersButton = "Shape markers button";
    public const string ResumeButton = "Resume button";
    public const string PauseSettingsButton = "Pause settings button";
    public const string QuitButton = "Quit button";
    public const string QuitConfirmButton = "Quit confirm button";
    public const string StayButton = "Stay button";
}
