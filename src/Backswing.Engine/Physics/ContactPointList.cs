using System.Collections;

namespace Backswing.Engine;

/// <summary>The up to four points of one contact, kept in an array of its own that is filled again for the next contact.</summary>
internal sealed class ContactPointList : IReadOnlyList<ContactPoint>
{
    public const int Capacity = 4;

    readonly ContactPoint[] points = new ContactPoint[Capacity];

    public int Count { get; private set; }

    public ContactPoint this[int index] =>
        (uint)index < (uint)Count ? points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Clear() => Count = 0;

    public void Add(ContactPoint point)
    {
        if (Count < Capacity) points[Count++] = point;
    }

    public IEnumerator<ContactPoint> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return points[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
