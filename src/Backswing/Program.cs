namespace Backswing;

/// <summary>The program's entry point; the command line and hosts come next.</summary>
internal static class Program
{
    static int Main() => 0;
}
