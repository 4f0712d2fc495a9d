namespace Creakwood.Engine.Core;

/// <summary>Removal from the lists the systems keep of their registered components.</summary>
internal static class RegistryLists
{
    /// <summary>
    /// Removes <paramref name="item"/>, searching from the end: an unload destroys objects newest first, so each one
    /// is found at once instead of after a walk over everything made before it.
    /// </summary>
    public static bool RemoveNewest<T>(this List<T> list, T item) where T : class
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(list[i], item)) continue;
            list.RemoveAt(i);
            return true;
        }
        return false;
    }
}
