using BenchmarkDotNet.Attributes;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Preferences;

namespace Creakwood.Bench;

/// <summary>
/// The cost the game pays for a preferences write every frame (the torch battery drains each frame): the file store
/// with its background flush running, against the plain in-memory store.
/// </summary>
[MemoryDiagnoser]
public class PreferenceStoreBenchmarks
{
    private readonly string _directory = Path.Combine(Path.GetTempPath(), "creakwood-bench-" + Guid.NewGuid().ToString("N"));
    private FilePreferenceStore _file = null!;
    private InMemoryPreferenceStore _memory = null!;
    private float _charge = 1f;

    [GlobalSetup]
    public void Setup()
    {
        _file = new FilePreferenceStore(Path.Combine(_directory, FilePreferenceStore.FileName), new DebugLog());
        _memory = new InMemoryPreferenceStore();
        for (int i = 0; i < 60; i++)
        {
            _file.SetInt("Counter" + i, i);
            _memory.SetInt("Counter" + i, i);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _file.Dispose();
        Directory.Delete(_directory, recursive: true);
    }

    [Benchmark(Baseline = true, Description = "in memory: set a changing float")]
    public void MemorySetFloat() => _memory.SetFloat("LightLife0", _charge -= 0.002f / 60f);

    [Benchmark(Description = "file store: set a changing float")]
    public void FileSetFloat() => _file.SetFloat("LightLife0", _charge -= 0.002f / 60f);

    [Benchmark(Description = "file store: set an unchanged int")]
    public void FileSetSameInt() => _file.SetInt("Coins", 150);

    [Benchmark(Description = "file store: get an int")]
    public int FileGetInt() => _file.GetInt("Counter30");
}
