namespace Sortie.Engine.Navigation;

/// <summary>A binary min-heap of cell indices by priority; its arrays are kept between searches.</summary>
internal sealed class NavMinHeap
{
    private int[] items;
    private float[] keys;

    public NavMinHeap(int capacity)
    {
        items = new int[Math.Max(16, capacity)];
        keys = new float[items.Length];
    }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int item, float key)
    {
        if (Count == items.Length) Grow();
        int i = Count++;
        while (i > 0)
        {
            int up = (i - 1) >> 1;
            if (keys[up] <= key) break;
            items[i] = items[up]; keys[i] = keys[up];
            i = up;
        }
        items[i] = item; keys[i] = key;
    }

    public int Pop()
    {
        int top = items[0];
        int lastItem = items[--Count];
        float lastKey = keys[Count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= Count) break;
            if (child + 1 < Count && keys[child + 1] < keys[child]) child++;
            if (keys[child] >= lastKey) break;
            items[i] = items[child]; keys[i] = keys[child];
            i = child;
        }
        items[i] = lastItem; keys[i] = lastKey;
        return top;
    }

    private void Grow()
    {
        Array.Resize(ref items, items.Length * 2);
        Array.Resize(ref keys, keys.Length * 2);
    }
}
