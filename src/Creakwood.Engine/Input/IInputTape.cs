using Creakwood.Engine.Core;

namespace Creakwood.Engine.Input;

/// <summary>What a frame's input and time pass through on their way into the frame (<see cref="EngineRuntime.InputTape"/>).</summary>
public interface IInputTape
{
    /// <summary>
    /// Called once a frame, after the host and the drivers have written <c>runtime.Input</c>; returns the frame's
    /// real time in seconds, <paramref name="realDeltaSeconds"/> or a recorded one.
    /// </summary>
    float Pass(EngineRuntime runtime, float realDeltaSeconds);
}
