/*
 * Turns the enabled clips of one component into a single blended pose per call. Advance clears the
 * channels, lets each clip step its fade and time, adds its weighted samples to the channels its
 * tracks are bound to, and only then writes to the transforms. Clips that drive the same property
 * of the same part meet in one channel, which is how they blend. A binding is an index into the
 * shared channel list, so that list may only grow until Rebind clears it together with the
 * bindings.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Animations;

public sealed partial class Animation
{
    /// <summary>Advances every playing clip by <paramref name="dt"/> scaled seconds and writes the blended pose.</summary>
    internal void Advance(float dt)
    {
        if (!_allBound) BindAll();
        var channels = CollectionsMarshal.AsSpan(_channels);
        for (int i = 0; i < channels.Length; i++) channels[i].Reset();

        bool any = false;
        for (int i = 0; i < _order.Count; i++)
        {
            var s = _order[i];
            if (!s.Enabled) continue;
            if (!StepWeight(s, dt)) continue;
            s.Time += dt * s.Speed;
            // Loop mode also writes the wrapped time back to the state.
            float sampleTime = SampleTime(s, out bool finished);
            if (s.Weight > 0f)
            {
                Accumulate(s, sampleTime);
                any = true;
            }
            // Stopping comes after sampling because StopState zeroes time and weight. A one-second
            // clip stepped from 0.95 by 0.1 is still sampled at 1, so its end pose gets applied.
            if (finished) StopState(s);
        }
        if (!any) return;

        // Accumulate may have bound a clip and grown the list, which can leave the earlier span on
        // an abandoned array, so it is taken again.
        channels = CollectionsMarshal.AsSpan(_channels);
        for (int i = 0; i < channels.Length; i++) channels[i].Apply();
    }

    /// <summary>Moves the weight toward its fade target; false when the fade-out ended and the clip stopped.</summary>
    private static bool StepWeight(AnimationState s, float dt)
    {
        if (s.FadeRate <= 0f) return true;
        // With a 0.3 second fade the rate is 3.33, so a dt of 0.1 moves the weight 0.33 and three
        // steps complete it.
        float step = s.FadeRate * dt;
        // The tolerance absorbs the rounding of many small steps, so a fade ends on the frame its length says.
        if (MathF.Abs(s.FadeTarget - s.Weight) <= step + 1e-4f)
        {
            s.Weight = s.FadeTarget;
            s.FadeRate = 0f;
            if (s.StopWhenFaded && s.Weight <= 0f)
            {
                StopState(s);
                return false;
            }
        }
        else
        {
            s.Weight += s.FadeTarget > s.Weight ? step : -step;
        }
        return true;
    }

    /// <summary>The time to sample after wrapping; <paramref name="finished"/> when a clip played once passed its end.</summary>
    private static float SampleTime(AnimationState s, out bool finished)
    {
        finished = false;
        float len = s.Length;
        switch (s.WrapMode)
        {
            case WrapMode.Loop:
                if (len <= 0f) return 0f;
                s.Time %= len;
                // The remainder keeps the sign of the time: at length 2, -0.5 becomes 1.5.
                if (s.Time < 0f) s.Time += len;
                return s.Time;
            case WrapMode.PingPong:
                if (len <= 0f) return 0f;
                // One period is there and back. At length 2, time 3 samples at 1 on the way back;
                // the state's time stays unfolded, since the folded value would lose the
                // direction.
                float p = s.Time % (2f * len);
                if (p < 0f) p += 2f * len;
                return p <= len ? p : 2f * len - p;
            case WrapMode.ClampForever:
                return Math.Clamp(s.Time, 0f, len);
            default:
                if (s.Speed >= 0f && s.Time >= len)
                {
                    // At zero speed a clip resting on its end is held there, not finished, unless
                    // it has no length.
                    finished = s.Speed > 0f || len <= 0f;
                    return len;
                }
                if (s.Speed < 0f && s.Time <= 0f)
                {
                    finished = true;
                    return 0f;
                }
                return Math.Clamp(s.Time, 0f, len);
        }
    }

    private void Accumulate(AnimationState s, float time)
    {
        var tracks = s.Clip.Tracks;
        var bindings = s.Bindings;
        if (bindings == null || bindings.Length != tracks.Count)
        {
            bindings = s.Bindings = Bind(tracks);
            s.StartValues = new Vector3[tracks.Count];
        }
        // Taken only after Bind, which can add channels.
        var channels = CollectionsMarshal.AsSpan(_channels);
        if (s.CaptureStart) CaptureStart(s, tracks, bindings, channels);
        var start = s.StartValues!;
        for (int i = 0; i < tracks.Count; i++)
        {
            int c = bindings[i];
            if (c < 0) continue;
            var track = tracks[i];
            Vector3? first = track.FromCurrent ? start[i] : null;
            if (track.Property == TrackProperty.Rotation) channels[c].Add(TrackSampler.SampleRotation(track, time, first), s.Weight);
            else channels[c].Add(TrackSampler.SampleVector(track, time, first), s.Weight);
        }
    }

    private static void CaptureStart(AnimationState s, List<AnimationTrack> tracks, int[] bindings, Span<AnimationChannel> channels)
    {
        s.CaptureStart = false;
        var start = s.StartValues!;
        for (int i = 0; i < tracks.Count; i++)
        {
            if (!tracks[i].FromCurrent || bindings[i] < 0) continue;
            var target = channels[bindings[i]].Target;
            // Transforms are written after all clips have accumulated, so this reads the pose from
            // before this frame's blend.
            start[i] = tracks[i].Property switch
            {
                TrackProperty.Position => target.LocalPosition,
                TrackProperty.Scale => target.LocalScale,
                _ => EulerMath.ToEuler(target.LocalRotation),
            };
        }
    }

    /// <summary>
    /// Binds every clip to its parts on the animation's first frame, so that starting a clip later makes nothing new.
    /// A clip with a part that is not there yet is left to bind on its first sample, when the part may have come.
    /// </summary>
    private void BindAll()
    {
        _allBound = true;
        foreach (var s in _order)
        {
            var tracks = s.Clip.Tracks;
            if (s.Bindings != null && s.Bindings.Length == tracks.Count) continue;
            var bindings = Bind(tracks);
            // Channels already added for this clip stay; a later Bind finds them again, and
            // without weight they write nothing.
            if (Array.IndexOf(bindings, -1) >= 0) continue;
            s.Bindings = bindings;
            s.StartValues = new Vector3[tracks.Count];
        }
    }

    private int[] Bind(List<AnimationTrack> tracks)
    {
        var result = new int[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = track.Path.Length == 0 ? Transform : Transform.FindDeep(track.Path);
            result[i] = target == null ? -1 : ChannelFor(target, track.Property);
        }
        return result;
    }

    private int ChannelFor(Transform target, TrackProperty property)
    {
        // Reusing a matching channel is what makes clips blend rather than overwrite each other.
        for (int i = 0; i < _channels.Count; i++)
        {
            if (_channels[i].Target == target && _channels[i].Property == property) return i;
        }
        _channels.Add(new AnimationChannel(target, property));
        return _channels.Count - 1;
    }
}
