namespace Backswing.Game.Debug;

// The console's text fields: each receives the text when editing ends. Whatever is typed, the
// game keeps a value it can play with: text that is not a number, or a number the game cannot
// play (a level below 1 or past the highest, a rate or speed of zero, or not finite, or so
// far out that no level ends, a lens wider than 179 degrees), falls back to
// the present value.
public sealed partial class DebugConsole
{
    /// <summary>The level to play; anything else keeps the level. The level is rebuilt in either case.</summary>
    public void SetLevel(string text)
    {
        var n = DebugEntry.TryLevel(text, out var level) ? level : gameData.Level;
        gameData.Level = n;
        gameCore.DEBUG_ResetLevel();
        UpdateNames();
    }

    /// <summary>Freezes the launch rate at the typed factor, or at the present computed rate when the text is none the game can play.</summary>
    public void SetBallSpawnSpeed(string text)
    {
        var r = DebugEntry.TryRate(text, out var rate) ? rate : gameData.RateModifierCalculated;
        gameData.DEBUG_freezeBallRate = true;
        gameData.DEBUG_ballRate = r;
        UpdateNames();
    }

    /// <summary>Freezes the ball speed at the typed factor, or at the present computed speed.</summary>
    public void SetBallMoveSpeed(string text)
    {
        var s = DebugEntry.TrySpeed(text, out var speed) ? speed : gameData.SpeedModifierCalculated;
        gameData.DEBUG_freezeBallSpeed = true;
        gameData.DEBUG_ballSpeed = s;
        UpdateNames();
    }

    /// <summary>The covered background's colour, from HTML notation or a colour name; anything else changes nothing.</summary>
    public void SetCoveredBackColor(string text)
    {
        if (Engine.HtmlColor.TryParse(text, out var color) && BackgroundRenderer is { } renderer) renderer.Material.Color = color;
        UpdateNames();
    }

    public void SetCameraFov(string text)
    {
        if (DebugEntry.TryFov(text, out var fov)) gameCore.DEBUG_SetCameraFov(fov);
        UpdateNames();
    }

    public void SetCameraRotation_x(string text) => SetCameraRotation(text, ref x_rot);

    public void SetCameraRotation_y(string text) => SetCameraRotation(text, ref y_rot);

    public void SetCameraRotation_z(string text) => SetCameraRotation(text, ref z_rot);

    /// <summary>Stores the angle when it reads as one; in any case the camera takes all three and keeps them.</summary>
    void SetCameraRotation(string text, ref float angle)
    {
        if (DebugEntry.TryAngle(text, out var degrees)) angle = degrees;
        gameCore.DEBUG_SetCameraRotation(x_rot, y_rot, z_rot);
        UpdateNames();
    }
}
