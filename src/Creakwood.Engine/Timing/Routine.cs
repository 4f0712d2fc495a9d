using System.Collections;
using Creakwood.Engine.Core;

namespace Creakwood.Engine.Timing;

/// <summary>A timed routine owned by a behaviour: an iterator that yields null (next frame), a wait, or a nested routine.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Behaviour Owner { get; }

    public bool IsFinished { get; private set; }

    internal double ResumeAtScaled { get; set; } = double.NegativeInfinity;

    internal double ResumeAtReal { get; set; } = double.NegativeInfinity;

    /// <summary>The frame of the last step: a routine never runs twice in one frame (yield null means the next frame).</summary>
    internal long LastStepFrame { get; private set; } = -1;

    /// <summary>Advances to the next wait; returns false when the routine has ended.</summary>
    internal bool Step(GameTime time)
    {
        LastStepFrame = time.FrameCount;
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case WaitForSeconds w:
                    ResumeAtScaled = time.TimeAsDouble + w.Seconds;
                    return true;
                case WaitForSecondsRealtime r:
                    ResumeAtReal = time.UnscaledTime + r.Seconds;
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                default:
                    throw new InvalidOperationException($"A routine of {Owner.GetType().Name} yielded {top.Current.GetType().Name}; yield null, a wait or a nested routine.");
            }
        }
        IsFinished = true;
        return false;
    }

    internal void MarkFinished() => IsFinished = true;

    internal bool IsDue(GameTime time) =>
        LastStepFrame != time.FrameCount && time.TimeAsDouble >= ResumeAtScaled && time.UnscaledTime >= ResumeAtReal;
}
