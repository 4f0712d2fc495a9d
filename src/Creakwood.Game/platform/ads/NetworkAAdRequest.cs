namespace Creakwood.Game.Platform.Ads;

/// <summary>One network A ad request: test devices, keywords, the child-directed flag and extras. Built with <see cref="Builder"/>.</summary>
public sealed class NetworkAAdRequest
{
    /// <summary>The test device id network A gives every simulator and emulator.</summary>
    public const string TestDeviceSimulator = "SIMULATOR";

    private NetworkAAdRequest(Builder b)
    {
        TestDevices = b.TestDevices.ToArray();
        Keywords = b.Keywords.ToArray();
        ChildDirected = b.ChildDirected;
        Extras = new Dictionary<string, string>(b.Extras);
    }

    public IReadOnlyList<string> TestDevices { get; }

    public IReadOnlyList<string> Keywords { get; }

    /// <summary>The child-directed flag, or none when the request does not say.</summary>
    public bool? ChildDirected { get; }

    public IReadOnlyDictionary<string, string> Extras { get; }

    public sealed class Builder
    {
        internal List<string> TestDevices { get; } = new();
        internal List<string> Keywords { get; } = new();
        internal bool? ChildDirected { get; private set; }
        internal Dictionary<string, string> Extras { get; } = new();

        public Builder AddTestDevice(string deviceId)
        {
            TestDevices.Add(deviceId);
            return this;
        }

        public Builder AddKeyword(string keyword)
        {
            Keywords.Add(keyword);
            return this;
        }

        public Builder TagForChildDirectedTreatment(bool childDirected)
        {
            ChildDirected = childDirected;
            return this;
        }

        public Builder AddExtra(string key, string value)
        {
            Extras[key] = value;
            return this;
        }

        public NetworkAAdRequest Build() => new(this);
    }
}
