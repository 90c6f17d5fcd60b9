/*
 * Fixed object names shared by the code that builds the debug console and the code that looks its
 * controls up, so both sides must use the same constant. Switch names are derived instead:
 * DebugNames.Switch puts "Debug switch " before the lower-cased caption, so "Slow Ball" gives
 * "Debug switch slow ball". The lowering is culture-invariant, so the name is the same on every
 * device, but two captions that differ only in case get one name.
 */
namespace Backswing.Content.UI;

/// <summary>The names of the console's controls, by which a script or a test finds one to press or type into.</summary>
public static class DebugNames
{
    /// <summary>
    /// As constants, these values are compiled into the assemblies that use them, so changing one
    /// means rebuilding those too.
    /// </summary>
    public const string Canvas = "Debug console";
    public const string Screen = "Debug control screen";
    public const string List = "Debug list";
    public const string Content = "Debug content";
    public const string CloseButton = "Debug close button";
    public const string ResetDataButton = "Debug reset data button";
    public const string PrevCharacter = "Debug previous character";
    public const string NextCharacter = "Debug next character";
    public const string PrevBall = "Debug previous ball";
    public const string NextBall = "Debug next ball";
    public const string PrevCourse = "Debug previous course";
    public const string NextCourse = "Debug next course";
    /// <summary>
    /// A name given to DebugConsoleRows.Field lands on the backing image that carries the
    /// UiTextField; the row around it has the same name plus " row", so match names whole.
    /// </summary>
    public const string LevelField = "Debug level field";
    public const string RateField = "Debug ball rate field";
    public const string SpeedField = "Debug ball speed field";
    public const string ColorField = "Debug background colour field";
    public const string FovField = "Debug field of view field";
    public const string PitchField = "Debug camera pitch field";
    public const string YawField = "Debug camera yaw field";
    public const string RollField = "Debug camera roll field";
    public const string CharacterMarker = "Debug character marker";
    public const string FingerMarker = "Debug finger marker";
    /// <summary>
    /// The only constant here without the "Debug" prefix, so a search by that prefix misses it.
    /// </summary>
    public const string CoveredBackground = "Covered background";

    /// <summary>The object name of a switch, from its caption.</summary>
    public static string Switch(string caption) => "Debug switch " + caption.ToLowerInvariant();
}
