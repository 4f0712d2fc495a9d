using System.Runtime.InteropServices;

namespace Creakwood.Raylib.Window;

/// <summary>
/// The C allocator under raylib and the GL driver, where it is glibc's (Linux). By default glibc gives each thread
/// that allocates at once with another an arena of its own, up to eight per core, and an arena keeps what was freed
/// in it: the workers that bake fonts and build figures at start, and the driver's threads, each left megabytes
/// behind. Two arenas are enough for the few threads that allocate natively here. Freed pages inside the arenas go
/// back to the system after a load, when the old scene's buffers and the load's scratch have just been freed.
/// Elsewhere (another C library, another system) both do nothing.
/// </summary>
public static class NativeHeap
{
    /// <summary>glibc's <c>M_ARENA_MAX</c> option of <c>mallopt</c>.</summary>
    private const int ArenaMaxOption = -8;

    private const int Arenas = 2;

    private static int s_giving;

    /// <summary>Limits the arenas; call it first thing, before other threads start allocating.</summary>
    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallOpt(ArenaMaxOption, Arenas);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its own allocator decides.
        }
    }

    /// <summary>Hands the arenas' free pages back to the system, on a worker (it walks the whole heap); one at a time.</summary>
    public static void GiveBackFreePages()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref s_giving, 1) == 1) return;
        ThreadPool.QueueUserWorkItem(static _ =>
        {
            try
            {
                MallocTrim(0);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // Not glibc: nothing to hand back this way.
            }
            finally
            {
                Volatile.Write(ref s_giving, 0);
            }
        });
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallOpt(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
