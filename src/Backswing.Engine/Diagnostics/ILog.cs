namespace Backswing.Engine;

/// <summary>The engine's debug log: a few diagnostic lines; nothing in the game depends on them.</summary>
public interface ILog
{
    void Info(string line);

    void Warn(string line);
}
