/*
 * Feeds generated files to the preference store and the settings loader and looks at what each
 * leaves on disk. Generate makes an input from a valid file or from nothing, the test writes it to
 * a folder of its own, and Check runs the reader and returns null or a description of the problem.
 * Problems are collected rather than thrown, so one run can report several. The loop runs as a
 * task beside a two-minute limit, which turns a hang into a failed test.
 */
using System.Text;
using Creakwood.Engine.Diagnostics;
using Creakwood.Engine.Preferences;
using Creakwood.Engine.Settings;

namespace Creakwood.Engine.Tests.Preferences;

/// <summary>
/// The two readers of player files against a few thousand generated inputs: random bytes, truncations and mutations
/// of a real file. None may throw or hang; a file each rejects is kept aside byte for byte, one each accepts is left
/// exactly as it was.
/// </summary>
public sealed class ReaderFuzzTests : IDisposable
{
    private const int InputsPerReader = 1500;

    private readonly TempDirectory _dir = new();
    private readonly ManualTimeProvider _clock = new();

    public void Dispose() => _dir.Dispose();

    public enum Reader { Preferences, Settings }

    [Theory]
    [InlineData(Reader.Preferences, 11)]
    [InlineData(Reader.Settings, 12)]
    public async Task No_generated_file_throws_hangs_or_is_lost(Reader reader, int seed)
    {
        // A fixed seed gives the same inputs in the same order on each run, so the input number in
        // a failure message leads back to the same bytes.
        var random = new Random(seed);
        var real = reader == Reader.Preferences ? RealPreferences() : SettingsFile.Serialize(new EngineSettings());
        var fileName = reader == Reader.Preferences ? FilePreferenceStore.FileName : SettingsFile.FileName;
        var failures = new List<string>();

        var run = Task.Run(() =>
        {
            // Stops after five failures, enough to show a pattern without flooding the report.
            for (int i = 0; i < InputsPerReader && failures.Count < 5; i++)
            {
                var input = Generate(random, real);
                // With one folder per input, whatever Check finds there comes from that input
                // alone.
                var folder = Path.Combine(_dir.Path, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
                Directory.CreateDirectory(folder);
                var path = Path.Combine(folder, fileName);
                File.WriteAllBytes(path, input);
                var problem = Check(reader, folder, path, input);
                if (problem != null) failures.Add($"{problem} (input {i}: {Convert.ToBase64String(input.AsSpan(0, Math.Min(input.Length, 120)))})");
                Directory.Delete(folder, recursive: true);
            }
        });

        // WhenAny returns whichever task ends first, so getting the delay back means the loop
        // didn't finish in time.
        Assert.True(await Task.WhenAny(run, Task.Delay(TimeSpan.FromMinutes(2))) == run, "a reader hung");
        // WhenAny doesn't rethrow, so an exception from the loop itself, such as a failed file
        // write, surfaces only here.
        await run;
        Assert.Empty(failures);
    }

    private string? Check(Reader reader, string folder, string path, byte[] input)
    {
        var log = new DebugLog();
        try
        {
            if (reader == Reader.Preferences)
            {
                // The store is disposed at the end of this block, before the folder is inspected,
                // so anything it writes on disposal is checked too.
                using var store = new FilePreferenceStore(path, log, Timeout.InfiniteTimeSpan, _clock);
                _ = store.GetInt("Coins");
            }
            else
            {
                _ = SettingsFile.Load<EngineSettings>(folder, log, _clock);
            }
        }
        catch (Exception e)
        {
            return "threw " + e;
        }
        var names = Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).ToArray();
        // A file still at its path counts as accepted: it must hold the same bytes and be alone in
        // its folder.
        if (File.Exists(path))
        {
            if (!File.ReadAllBytes(path).AsSpan().SequenceEqual(input)) return "an accepted file was changed";
            return names.Length == 1 ? null : "extra files: " + string.Join(", ", names);
        }
        // The file is gone from its path, so it was rejected. Exactly one copy marked ".corrupt-"
        // must hold the input's bytes, and exactly one warning must name that copy.
        var aside = names.Where(n => n!.Contains(".corrupt-", StringComparison.Ordinal)).ToArray();
        if (aside.Length != 1) return "rejected but not kept aside: " + string.Join(", ", names);
        if (!File.ReadAllBytes(Path.Combine(folder, aside[0]!)).AsSpan().SequenceEqual(input)) return "kept aside changed";
        var warnings = log.Entries.Where(e => e.Level == LogLevel.Warning && e.Message.Contains(aside[0]!, StringComparison.Ordinal)).ToArray();
        return warnings.Length == 1 ? null : $"{warnings.Length} warnings name the kept file";
    }

    private static byte[] RealPreferences()
    {
        // Mixes ints and floats, with NaN among them, so that mutations start from each of these
        // forms.
        var entries = new List<KeyValuePair<string, PreferenceValue>>
        {
            new("Coins", PreferenceValue.FromInt(150)),
            new("Chap2Unlock0", PreferenceValue.FromInt(1)),
            new("EnemySelection", PreferenceValue.FromInt(2)),
            new("LightLife0", PreferenceValue.FromFloat(0.75f)),
            new("LightLife1", PreferenceValue.FromFloat(float.NaN)),
            new("unlock_Torch2", PreferenceValue.FromInt(1)),
        };
        return PreferenceFile.Serialize(entries);
    }

    /// <summary>
    /// Characters that carry meaning in JSON or open a comment, which are likelier than random
    /// bytes to reach deep into a parser.
    /// </summary>
    private static readonly byte[] Specials = Encoding.ASCII.GetBytes("{}[]\":,-+.eE0123456789 \n\\tnul/*");

    private static byte[] Generate(Random random, byte[] real)
    {
        // Next(6) gives 0 to 5, and 3, 4 and 5 fall to the default, so about half of the inputs
        // are mutations of the real file.
        switch (random.Next(6))
        {
            case 0:
                var bytes = new byte[random.Next(0, 200)];
                random.NextBytes(bytes);
                return bytes;
            case 1:
                // The upper bound is exclusive, so the cut is always shorter than the real file
                // and may be empty.
                return real[..random.Next(0, real.Length)];
            case 2:
                // Up to 2999 levels are opened and none closed, which strains a reader that
                // recurses.
                return Nest(random.Next(1, 3000), random.Next(2) == 0 ? "[" : "{\"a\":");
            default:
                var mutated = new List<byte>(real);
                // Between one and five mutations. Removals can empty the list, and Mutate needs at
                // least one byte to pick from.
                for (int n = random.Next(1, 6); n > 0 && mutated.Count > 0; n--) Mutate(random, mutated);
                return mutated.ToArray();
        }
    }

    private static void Mutate(Random random, List<byte> data)
    {
        int at = random.Next(data.Count);
        switch (random.Next(5))
        {
            case 0:
                data[at] ^= (byte)(1 << random.Next(8));
                break;
            case 1:
                data.Insert(at, Specials[random.Next(Specials.Length)]);
                break;
            case 2:
                data.RemoveAt(at);
                break;
            case 3:
                data[at] = Specials[random.Next(Specials.Length)];
                break;
            default:
                // The run is clipped to the end of the data: at index 95 of 100 at most 5 bytes
                // are repeated. GetRange returns a copy, so inserting into the same list is fine.
                int length = Math.Min(random.Next(1, 40), data.Count - at);
                data.InsertRange(at, data.GetRange(at, length));
                break;
        }
    }

    private static byte[] Nest(int depth, string opener)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < depth; i++) sb.Append(opener);
        return Encoding.ASCII.GetBytes(sb.ToString());
    }
}
