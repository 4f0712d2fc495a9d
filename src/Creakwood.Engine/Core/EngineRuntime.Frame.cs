namespace Creakwood.Engine.Core;

public sealed partial class EngineRuntime
{
    /// <summary>At most this many physics steps per frame; a slower machine runs the game slower instead of stalling.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 8;

    private double _physicsAccumulator;

    /// <summary>
    /// Raised first thing in <see cref="Tick"/>, after the host has written the frame's input: a driver that plays
    /// the game (the autoplay bot) writes its own input here, in a window as headless.
    /// </summary>
    public event Action<EngineRuntime>? FrameStarting;

    /// <summary>
    /// Sees every frame's input and time once the drivers have written them (right after <see cref="FrameStarting"/>):
    /// a recorder keeps them, a replay puts the recorded ones in their place.
    /// </summary>
    public Input.IInputTape? InputTape { get; set; }
    private Action<Action>? _runPosted;

    /// <summary>
    /// Runs one frame of <paramref name="realDeltaSeconds"/>. The fixed order of a frame:
    /// <list type="number">
    /// <item>clock advance (scaled by the time scale) and input (the host has written this frame's input state): UI
    /// layout, pointer events, button clicks and shortcuts, the on-screen joystick;</item>
    /// <item>the main-thread queue (work handed over by other threads);</item>
    /// <item>physics steps of 0.02 s scaled time: start pending behaviours, every-physics-step hooks, the world step,
    /// then trigger enter / stay / leave events;</item>
    /// <item>start pending behaviours, then every-frame hooks;</item>
    /// <item>delayed calls and timed routines that are due;</item>
    /// <item>after-every-frame hooks;</item>
    /// <item>navigation agents and animation (scaled time);</item>
    /// <item>audio state, delayed destroys, then a pending scene load; the frame's input edges are spent;</item>
    /// </list>
    /// after which the host renders the frame.
    /// </summary>
    public void Tick(float realDeltaSeconds)
    {
        FrameStarting?.Invoke(this);
        if (InputTape is { } tape) realDeltaSeconds = tape.Pass(this, realDeltaSeconds);
        Time.Advance(realDeltaSeconds);
        Input.BeginFrame();
        Ui.ProcessInput();

        MainThread.Drain(_runPosted ??= a => Guard(a, static act => act()));

        _physicsAccumulator += Time.FrameDeltaTime;
        int steps = 0;
        while (_physicsAccumulator >= Time.FixedDeltaTime - 1e-7 && steps < MaxPhysicsStepsPerFrame)
        {
            _physicsAccumulator -= Time.FixedDeltaTime;
            steps++;
            Time.InFixedStep = true;
            try
            {
                RunPendingStarts();
                RunHook(HookKind.FixedUpdate);
                Physics.Step(Time.FixedDeltaTime);
            }
            finally
            {
                Time.InFixedStep = false;
            }
        }
        if (steps == MaxPhysicsStepsPerFrame) _physicsAccumulator = Math.Min(_physicsAccumulator, Time.FixedDeltaTime);

        RunPendingStarts();
        RunHook(HookKind.Update);
        Scheduler.RunDue(this);
        RunHook(HookKind.LateUpdate);

        Navigation.Update(Time.FrameDeltaTime);
        Animation.Update(Time.FrameDeltaTime);
        Audio.Update();
        Ui.EndFrame();
        RunDelayedDestroys();
        ApplyPendingLoad();
        CompactDeadEntries();
        Input.EndFrame();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="deltaSeconds"/> each (tests and headless runs).</summary>
    public void Run(int frames, float deltaSeconds = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Tick(deltaSeconds);
    }

    /// <summary>Runs frames of <paramref name="deltaSeconds"/> until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunFor(float seconds, float deltaSeconds = 1f / 60f)
    {
        int frames = (int)MathF.Ceiling(seconds / deltaSeconds - 1e-4f);
        Run(frames, deltaSeconds);
    }

    private enum HookKind { Update, LateUpdate, FixedUpdate }

    private void RunPendingStarts()
    {
        // Index loop: behaviours added by a start hook get their own start in this same pass.
        for (int i = 0; i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (b.Started || !b.EffectivelyEnabled || b.IsDestroyed) continue;
            b.Started = true;
            Guard(b, static x => x.RunStart());
        }
    }

    private void RunHook(HookKind kind)
    {
        // Behaviours added during this pass wait for the next one (their start has not run yet).
        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (!b.Started || !b.EffectivelyEnabled || b.IsDestroyed) continue;
            var hooks = b.Hooks;
            switch (kind)
            {
                case HookKind.Update when hooks.Update: Guard(b, static x => x.RunUpdate()); break;
                case HookKind.LateUpdate when hooks.LateUpdate: Guard(b, static x => x.RunLateUpdate()); break;
                case HookKind.FixedUpdate when hooks.FixedUpdate: Guard(b, static x => x.RunFixedUpdate()); break;
            }
        }
    }

    /// <summary>Delivers a trigger event to every enabled behaviour on <paramref name="target"/> (physics calls this).</summary>
    internal void SendTrigger(SceneObject target, Physics.Collider other, TriggerPhase phase)
    {
        if (target.IsDestroyed) return;
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b.EffectivelyEnabled || b.IsDestroyed) continue;
            switch (phase)
            {
                case TriggerPhase.Enter: Guard(b, other, static (x, o) => x.RunTriggerEnter(o)); break;
                case TriggerPhase.Stay: Guard(b, other, static (x, o) => x.RunTriggerStay(o)); break;
                case TriggerPhase.Exit: Guard(b, other, static (x, o) => x.RunTriggerExit(o)); break;
            }
        }
    }
}

internal enum TriggerPhase { Enter, Stay, Exit }
