namespace Backswing.Game.Core;

/// <summary>The comfort choices of the settings panel.</summary>
public enum ComfortSetting
{
    /// <summary>No white flash, gentler camera shakes, no bursting strobes on the streaking bat.</summary>
    ReducedMotion,

    /// <summary>The ball markers told apart by shape (spikes, dots, a crown), not by red, green and gold alone.</summary>
    ShapeMarkers,

    /// <summary>A quiet bed of the sea's wash under play.</summary>
    Sea,
}
