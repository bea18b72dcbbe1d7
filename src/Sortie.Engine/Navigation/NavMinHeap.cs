namespace Sortie.Engine.Navigation;

/// <summary>
/// A binary min-heap of cell indices by priority, with each cell's place kept so that a cheaper
/// way to a queued cell moves it up instead of queuing it twice. Its arrays live between searches.
/// </summary>
internal sealed class NavMinHeap
{
    private int[] items;
    private float[] keys;
    private readonly int[] placeOf; // index in the heap of each queued cell

    public NavMinHeap(int cellCount, int capacity)
    {
        items = new int[Math.Max(16, capacity)];
        keys = new float[items.Length];
        placeOf = new int[cellCount];
    }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Queues a cell, or lowers the priority of one already queued (the caller knows which).</summary>
    public void Push(int item, float key)
    {
        if (Count == items.Length) Grow();
        SiftUp(Count++, item, key);
    }

    public void Lower(int item, float key) => SiftUp(placeOf[item], item, key);

    public int Pop()
    {
        int top = items[0];
        int count = --Count;
        if (count > 0) SiftDown(items[count], keys[count], count);
        return top;
    }

    private void SiftUp(int i, int item, float key)
    {
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (keys[up] <= key) break;
            Place(i, items[up], keys[up]);
            i = up;
        }
        Place(i, item, key);
    }

    private void SiftDown(int item, float key, int count)
    {
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= count) break;
            if (child + 1 < count) child += keys[child + 1] < keys[child] ? 1 : 0; // no branch to mispredict
            if (keys[child] >= key) break;
            Place(i, items[child], keys[child]);
            i = child;
        }
        Place(i, item, key);
    }

    private void Place(int i, int item, float key)
    {
        items[i] = item;
        keys[i] = key;
        placeOf[item] = i;
    }

    private void Grow()
    {
        Array.Resize(ref items, items.Length * 2);
        Array.Resize(ref keys, keys.Length * 2);
    }
}
