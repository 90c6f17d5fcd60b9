using System.Numerics;
using Backswing.Engine;
using Backswing.Game.Core;

namespace Backswing;

/// <summary>
/// A fingerprint of where play stands: the frame, the score and the run's counters, and the pose
/// and motion of every body in the world (boy, bat, balls, ships, coins), bit for bit. Two runs
/// that played the same give the same hash; the overlay and the scenery do not count, so a new
/// panel or a new look leaves it alone while a change to play does not.
/// </summary>
internal static class PlayStateHash
{
    public static string Of(Scene scene)
    {
        var hash = new Fnv();
        hash.Add(scene.Time.FrameCount);
        AddTotals(ref hash, scene);
        foreach (var obj in scene.Objects)
        {
            if (!obj.ActiveInHierarchy || obj.IsDestroying || obj.GetComponent<Rigidbody>() is not { } body) continue;
            hash.Add(obj.Name);
            hash.Add(obj.Transform.Position);
            hash.Add(obj.Transform.Rotation);
            hash.Add(body.Velocity);
        }
        return hash.Value.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }

    static void AddTotals(ref Fnv hash, Scene scene)
    {
        if (scene.FindObjectOfType<GameData>() is not { } data || scene.FindObjectOfType<GameCore>() is not { } core) return;
        var totals = core.Statistics;
        hash.Add(data.Level);
        hash.Add(data.Score);
        hash.Add(data.BestScore);
        hash.Add(totals.LevelsPassed);
        hash.Add(totals.BallsSpawned(data));
        hash.Add(totals.BombsSpawned(data));
        hash.Add(totals.Hits(data));
        hash.Add(totals.PerfectHits(data));
        hash.Add(totals.BoyHits(data));
        hash.Add(totals.Deaths);
        hash.Add(totals.Continues);
    }

    /// <summary>64-bit FNV-1a: the same on every machine and every run, unlike string.GetHashCode.</summary>
    struct Fnv()
    {
        public ulong Value { get; private set; } = 14695981039346656037UL;

        public void Add(int n)
        {
            for (var i = 0; i < 4; i++) AddByte((byte)(n >> (8 * i)));
        }

        public void Add(float f) => Add(BitConverter.SingleToInt32Bits(f));

        public void Add(Vector3 v)
        {
            Add(v.X);
            Add(v.Y);
            Add(v.Z);
        }

        public void Add(Quaternion q)
        {
            Add(q.X);
            Add(q.Y);
            Add(q.Z);
            Add(q.W);
        }

        public void Add(string text)
        {
            foreach (var c in text) Add(c);
        }

        void AddByte(byte b) => Value = (Value ^ b) * 1099511628211UL;
    }
}
