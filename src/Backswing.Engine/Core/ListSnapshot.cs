using System.Buffers;

namespace Backswing.Engine;

/// <summary>
/// A copy of a list to walk while the walk changes the list (a handler that destroys, adds or
/// starts more), in an array lent by the shared pool instead of a new one each time: spawning and
/// destroying in play then makes no garbage. Dispose gives the array back, emptied.
/// </summary>
internal readonly ref struct ListSnapshot<T> where T : class
{
    readonly T[] array;
    readonly int count;

    public ListSnapshot(IReadOnlyList<T> list)
    {
        count = list.Count;
        array = ArrayPool<T>.Shared.Rent(count);
        for (var i = 0; i < count; i++) array[i] = list[i];
    }

    public ReadOnlySpan<T> Items => array.AsSpan(0, count);

    public void Dispose() => ArrayPool<T>.Shared.Return(array, clearArray: true);
}
