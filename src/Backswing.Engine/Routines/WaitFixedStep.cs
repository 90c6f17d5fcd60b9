namespace Backswing.Engine;

/// <summary>A routine's wait for the next physics step; there is only the one, Wait.FixedStep.</summary>
public sealed class WaitFixedStep
{
    internal WaitFixedStep() { }
}
