namespace Engine.Rendering;

/// <summary>
/// In-place sort of draw items with a struct comparer, specialised per comparer so nothing is boxed and no
/// delegate is made (the span sort of the base library allocates both). Quicksort with a median of three,
/// insertion sort for short runs, and recursion on the smaller side only.
/// </summary>
internal static class ItemSort
{
    private const int InsertionLimit = 16;

    public static void Sort<TComparer>(Span<DrawItem> items, TComparer comparer) where TComparer : struct, IComparer<DrawItem>
    {
        while (items.Length > InsertionLimit)
        {
            var p = Partition(items, comparer);
            // Recurse into the smaller part, loop on the larger: the stack stays logarithmic.
            if (p < items.Length - p - 1)
            {
                Sort(items[..p], comparer);
                items = items[(p + 1)..];
            }
            else
            {
                Sort(items[(p + 1)..], comparer);
                items = items[..p];
            }
        }
        Insertion(items, comparer);
    }

    private static int Partition<TComparer>(Span<DrawItem> s, TComparer c) where TComparer : struct, IComparer<DrawItem>
    {
        var hi = s.Length - 1;
        var mid = hi / 2;
        if (c.Compare(s[mid], s[0]) < 0) Swap(s, mid, 0);
        if (c.Compare(s[hi], s[0]) < 0) Swap(s, hi, 0);
        if (c.Compare(s[hi], s[mid]) < 0) Swap(s, hi, mid);
        Swap(s, mid, hi - 1);
        var pivot = hi - 1;
        int i = 0, j = pivot;
        while (true)
        {
            while (c.Compare(s[++i], s[pivot]) < 0) { }
            while (j > 0 && c.Compare(s[pivot], s[--j]) < 0) { }
            if (i >= j) break;
            Swap(s, i, j);
        }
        Swap(s, i, pivot);
        return i;
    }

    private static void Insertion<TComparer>(Span<DrawItem> s, TComparer c) where TComparer : struct, IComparer<DrawItem>
    {
        for (var i = 1; i < s.Length; i++)
        {
            if (c.Compare(s[i], s[i - 1]) >= 0) continue;
            var item = s[i];
            var j = i - 1;
            while (j >= 0 && c.Compare(item, s[j]) < 0)
            {
                s[j + 1] = s[j];
                j--;
            }
            s[j + 1] = item;
        }
    }

    private static void Swap(Span<DrawItem> s, int a, int b) => (s[a], s[b]) = (s[b], s[a]);
}
