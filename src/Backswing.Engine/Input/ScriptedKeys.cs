namespace Backswing.Engine;

/// <summary>A keyboard that tests and bots press and release by hand. A tap is a press now and a release a frame or more later.</summary>
public sealed class ScriptedKeys : IKeySource
{
    readonly HashSet<Key> held = [];
    readonly HashSet<Key> repeatNext = [];
    readonly List<char> pending = [];

    public string Clipboard { get; set; } = "";

    public void Press(Key key) => held.Add(key);

    public void Release(Key key) => held.Remove(key);

    public void ReleaseAll() => held.Clear();

    /// <summary>Makes a held key repeat at the next sample, as a platform does for a key kept down.</summary>
    public void Repeat(Key key) => repeatNext.Add(key);

    /// <summary>Queues text as if typed; it arrives at the next sample.</summary>
    public void Type(string text) => pending.AddRange(text ?? "");

    public bool IsDown(Key key) => held.Contains(key);

    public bool IsRepeated(Key key) => held.Contains(key) && repeatNext.Remove(key);

    public void DrainTyped(List<char> into)
    {
        into.AddRange(pending);
        pending.Clear();
    }
}
