namespace Backswing;

/// <summary>How every advert break of the run ends, for unattended runs.</summary>
internal enum AdOutcome
{
    Complete,
    Skip,
    Fail,
}
